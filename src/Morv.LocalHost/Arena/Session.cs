using Morv.LocalHost.Centre;
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>
/// One client on the game server, from its login to its leaving: it answers every awaited request with a message
/// carrying the request's number (refusals included), refuses requests out of order, and sends -1 otherwise.
/// </summary>
internal sealed partial class Session(ArenaHost arena, Connection connection)
{
    public const int NoSequence = -1;

    public ArenaHost Arena { get; } = arena;
    public Connection Connection { get; } = connection;
    public Account? Account { get; private set; }
    public string Token { get; private set; } = "";
    public bool LoggedIn => Account is not null;
    public bool QuickStarted { get; private set; }
    public string Nickname { get; private set; } = "";
    public short Nation { get; private set; }
    public short Skin { get; private set; } = -1;
    public Battle? Battle { get; set; }
    public Tank? Tank { get; set; }
    public Room? Room { get; set; }

    /// <summary>Where the messages this player is sent are recorded as a replay, if anywhere.</summary>
    public ReplayRecorder? Recorder { get; set; }

    public void Send(int type, int sequence, ReadOnlySpan<byte> body)
    {
        Connection.Send(type, sequence, body);
        Recorder?.Record(Arena.Now, type, sequence, body);
    }

    public void Send(int type, int sequence, BodyWriter body) => Send(type, sequence, body.WrittenSpan);

    public void SendTimeSetting() => Send(MessageType.TIME_SETTING_REQ, NoSequence, new BodyWriter().WriteInt64(Arena.Now).WriteInt64(0));

    /// <summary>Refuses a request: the answer carries its number and shows the term named, or nothing for an empty one.</summary>
    public void Refuse(int sequence, string term = "")
    {
        var w = new BodyWriter().WriteString("").WriteString(term).WriteSByte(term.Length == 0 ? (sbyte)2 : (sbyte)0);
        Send(MessageType.OPERATION_FAIL_RES, sequence, w);
    }

    public void Handle(WireMessage m)
    {
        Arena.Options.Heard?.Invoke(m.Type);
        var r = new BodyReader(m.Body);
        switch (m.Type)
        {
            case MessageType.TIME_SYNC_RES:
            case MessageType.ENTER_WORLD_REQ:
            case MessageType.LOAD_PROGRESS_REQ:
                return;
            case MessageType.USER_LOGIN_REQ:
                Login(r, m.Sequence);
                return;
        }
        if (!LoggedIn)
        {
            Refuse(m.Sequence, "$ACCOUNT_NOT_EXIST");
            return;
        }
        switch (m.Type)
        {
            case MessageType.QUICK_PLAY_GAME_REQ: QuickPlay(r, m.Sequence); break;
            case MessageType.QUERY_ACTIVE_SKILL_REQ: SkillData(m.Sequence); break;
            case MessageType.CAREER_SKILL_REQ: CareerSkill(r, m.Sequence); break;
            case MessageType.BATTLEFIELD_APPLY_REQ: Apply(r, m.Sequence); break;
            case MessageType.BATTLEFIELD_CANCEL_REQ: Cancel(m.Sequence); break;
            case MessageType.ENTER_GAME_REQ: EnterGame(m.Sequence); break;
            case MessageType.OFF_LINE_REQ: Send(MessageType.OFF_LINE_RES, m.Sequence, new BodyWriter().WriteByte(0).WriteString("")); break;
            case MessageType.Organization_remove_member_req: RemoveMember(r, m.Sequence); break;
            case MessageType.Organization_change_member_req: ChangeSide(r, m.Sequence); break;
            case MessageType.ROOM_START_BATTLE_REQ: Ready(r, m.Sequence); break;
            default:
                if (Battle is { } battle && Tank is { } tank && battle.HandleRequest(this, tank, m.Type, m.Sequence, r))
                {
                    battle.FlushViewers();
                    break;
                }
                if (m.Sequence >= 0) Refuse(m.Sequence);
                break;
        }
    }

    /// <summary>The player leaves for good: its tank, its room and its recording end.</summary>
    public void Leave()
    {
        LeaveBattle();
        LeaveRoom(NoSequence);
    }

    public void LeaveBattle()
    {
        if (Battle is { } battle && Tank is { } tank) battle.Remove(tank);
        Battle = null;
        Tank = null;
        Recorder = null;
    }
}
