using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the game-server login and service messages.</summary>
public sealed partial class NetworkHandle
{
    // Two counted strings, two array counts, i8 and u8.
    private const int CareerEntryMinSize = 2 + 2 + 4 + 4 + 1 + 1;

    // i32 article, u8, bool, u8, i64, inlay count.
    private const int ItemEntryMinSize = 4 + 1 + 1 + 1 + 8 + 4;

    // Three counted strings and an i32.
    private const int NewsEntryMinSize = 2 + 2 + 2 + 4;

    public void DoHandle_USER_LOGIN_RES(Message msg)
    {
        var r = Reader(msg);
        var careers = initCareers(r);
        var mapversion = r.ReadString();
        QueueInterface(ui => ui.Handle_USER_LOGIN_RES(careers, mapversion));
    }

    /// <summary>The quick-start answer replaces the career table, then lets the start menu apply for the battle.</summary>
    public void DoHandle_QUICK_START_RES(Message msg)
    {
        var careers = initCareers(Reader(msg));
        QueueInterface(ui =>
        {
            CareerManage.instance.Careers = careers;
            ui.Handle_Quick_Start();
        });
    }

    public void DoHandle_OFF_LINE_RES(Message msg)
    {
        var r = Reader(msg);
        var operation = r.ReadByte();
        var description = r.ReadString();
        QueueInterface(ui => ui.Handle_OFF_LINE_RES(operation, description));
    }

    public void DoHandle_OPERATION_FAIL_RES(Message msg)
    {
        var r = Reader(msg);
        var operation = r.ReadString();
        var description = r.ReadString();
        var panelType = r.ReadSByte();
        QueueInterface(ui => ui.Handle_OPERATION_FAIL_RES(operation, description, panelType));
    }

    /// <summary>A failure found inside the client, shown like an operation failure in a message pop-up.</summary>
    public void DoHandle_Inner_Fail(string msg) => QueueInterface(ui => ui.Handle_OPERATION_FAIL_RES(msg, "", 0));

    public void DoHandle_SYSTEM_ALERT_REQ(Message msg)
    {
        var content = Reader(msg).ReadString();
        QueueInterface(ui => ui.Handle_SYSTEM_ALERT_REQ(content));
    }

    /// <summary>Read and dropped; nothing is queued.</summary>
    public void DoHandle_SYSTEM_VIN_REQ(Message msg) => Reader(msg).ReadString();

    public void DoHandle_MESSAGE_PUSH_REQ(Message msg)
    {
        NetLog.Debug("接受到服务器推送的消息");
        var r = Reader(msg);
        var chat = new ChatMessage
        {
            ChatChannel = r.ReadByte(),
            ChatTime = r.ReadInt64(),
            SenderId = r.ReadInt32(),
            SenderCareer = r.ReadByte(),
            SenderName = r.ReadString(),
            ReceiverId = r.ReadInt32(),
            ReceiverName = r.ReadString(),
            MessageText = r.ReadString(),
        };
        NetLog.Debug("chatMessage.MessageText:" + chat.MessageText);
        var items = ReadItems(r);
        QueueInterface(ui => ui.Handle_MESSAGE_PUSH_REQ(chat, items));
    }

    public void DoHandle_CONFIRM_WINDOW_REQ(Message msg)
    {
        var r = Reader(msg);
        var id = r.ReadInt32();
        var description = r.ReadString();
        var options = ReadStrings(r);
        QueueInterface(ui => ui.Handle_CONFIRM_WINDOW_REQ(id, description, options));
    }

    /// <summary>Answers at once with the push's sequence number; queues nothing. The dispatch has no row for it.</summary>
    public void DoHandle_OFFLINE_MESSAGE_PUSH_REQ(Message msg)
        => m_client.Send(GameMessageFactory.Construct_OFFLINE_MESSAGE_PUSH_RES(msg.m_seqNum), false);

    public void DoHandle_QUERY_RANDNAME_RES(Message msg)
    {
        var randname = Reader(msg).ReadString();
        QueueInterface(ui => ui.Handle_QUERY_RANDNAME_RES(randname));
    }

    /// <summary>The news items are built and dropped; the shared do-nothing action is queued.</summary>
    public void DoHandle_MAIN_PAGE_RES(Message msg)
    {
        ReadArray(Reader(msg), NewsEntryMinSize, static r => new HotNews
        {
            img = r.ReadString(),
            desc = r.ReadString(),
            replay = r.ReadString(),
            auditor = r.ReadInt32(),
        });
        QueueNothing();
    }

    /// <summary>Does nothing; the body is not read.</summary>
    public void DoHandle_BUY_GOODS_RES(Message msg)
    {
    }

    /// <summary>The tank-class table of the login and quick-start answers; a class's position is its id.</summary>
    public static Career[] initCareers(BodyReader r) => ReadArray(r, CareerEntryMinSize, static r => new Career
    {
        Key = r.ReadString(),
        Name = r.ReadString(),
        AutoGun = ReadShorts(r),
        Upgrade = ReadBytes(r),
        Number = r.ReadSByte(),
        UpLevel = r.ReadByte(),
    });

    private static Item[] ReadItems(BodyReader r) => ReadArray(r, ItemEntryMinSize, ReadItem);

    /// <summary>The item layout: article id, number, bound, enhance level, expiry time, inlays.</summary>
    private static Item ReadItem(BodyReader r) => new()
    {
        ArticleId = r.ReadInt32(),
        Number = r.ReadByte(),
        Bound = r.ReadBool(),
        EnhanceLevel = r.ReadByte(),
        OverTime = r.ReadInt64(),
        Inbeds = ReadInts(r),
    };
}
