using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The decoders of the battle application and room messages.</summary>
public sealed partial class NetworkHandle
{
    // i32 id, counted string, u8, i16, bool, i16.
    private const int RoomStatusPlayerMinSize = 4 + 2 + 1 + 2 + 1 + 2;

    public void DoHandle_BATTLEFIELD_APPLY_RES(Message msg)
    {
        var teamCodeStamp = Reader(msg).ReadString();
        QueueInterface(ui => ui.Handle_BATTLEFIELD_APPLY_RES(teamCodeStamp));
    }

    /// <summary>Reads nothing; its action does nothing in the user interface.</summary>
    public void DoHandle_BATTLEFIELD_CANCEL_RES(Message msg) => QueueInterface(static ui => ui.Handle_BATTLEFIELD_CANCEL_RES());

    public void DoHandle_Room_Status(Message msg)
    {
        var r = Reader(msg);
        var ownerID = r.ReadInt32();
        var roomcode = r.ReadString();
        var roomCoin = r.ReadInt16();
        var rps = ReadArray(r, RoomStatusPlayerMinSize, static r => new RoomPlayer
        {
            PlayerId = r.ReadInt32(),
            PlayerName = r.ReadString(),
            CampSide = r.ReadByte(),
            Nation = r.ReadInt16(),
            Ready = r.ReadBool(),
            SkinId = r.ReadInt16(),
        });
        QueueInterface(ui => ui.Handle_Room_Status_Req(ownerID, roomcode, roomCoin, rps));
    }

    public void DoHandle_START_CHOOSE_HERO_REQ(Message msg)
    {
        var r = Reader(msg);
        var timmer = r.ReadInt64();
        var camp = r.ReadByte();
        var campPos = r.ReadByte();
        QueueInterface(ui => ui.Handle_START_CHOOSE_HERO_REQ(timmer, camp, campPos));
    }

    /// <summary>Read and dropped: i16, u8, str, i8.</summary>
    public void DoHandle_TEAM_HERO_OCQUPY_UPDATE_REQ(Message msg)
    {
        var r = Reader(msg);
        r.ReadInt16();
        r.ReadByte();
        r.ReadString();
        r.ReadSByte();
        NetLog.Debug("TEAM_HERO_OCQUPY_UPDATE_REQ:msg.seqNum:" + msg.m_seqNum);
        QueueNothing();
    }

    /// <summary>Read and dropped: i64 and two i16 arrays.</summary>
    public void DoHandle_EVERYONE_READY_TO_GO_REQ(Message msg)
    {
        var r = Reader(msg);
        r.ReadInt64();
        ReadShorts(r);
        ReadShorts(r);
        QueueNothing();
    }
}
