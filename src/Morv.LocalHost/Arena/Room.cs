using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>A lobby room: its code, owner, gem prize and members on two sides, and the battle they play.</summary>
internal sealed class Room(string code, int ownerAccount, short prize)
{
    public const int MaxMembers = 8;

    public string Code { get; } = code;
    public int OwnerAccount { get; set; } = ownerAccount;
    public short Prize { get; } = prize;
    public List<RoomMember> Members { get; } = [];
    public Battle? Battle { get; set; }

    /// <summary>The gems the members staked on the running battle.</summary>
    public int Pot { get; set; }

    public RoomMember? MemberOf(Session? session) => Members.FirstOrDefault(m => m.Session == session);

    public int SideOf(Session? session) => MemberOf(session)?.Side ?? 0;

    public byte EmptierSide => Members.Count(m => m.Side == 0) <= Members.Count(m => m.Side == 1) ? (byte)0 : (byte)1;

    public void BattleEnded()
    {
        Battle = null;
        Pot = 0;
        foreach (var m in Members) m.Ready = false;
    }

    public BodyWriter Status()
    {
        var w = new BodyWriter(256).WriteInt32(OwnerAccount).WriteString(Code).WriteInt16(Prize).WriteInt32(Members.Count);
        foreach (var m in Members)
            w.WriteInt32(m.Session.Account!.Id).WriteString(m.Session.Nickname).WriteByte(m.Side).WriteInt16(m.Session.Nation)
                .WriteBool(m.Ready).WriteInt16(m.Session.Skin);
        return w;
    }

    /// <summary>The status to every member; the one whose request it answers gets that request's number.</summary>
    public void SendStatus(Session? answering, int sequence)
    {
        var status = Status();
        foreach (var m in Members)
            m.Session.Send(MessageType.Room_Status, m.Session == answering ? sequence : Session.NoSequence, status);
    }
}

/// <summary>One member of a room: the side it sits on and whether it is ready.</summary>
internal sealed class RoomMember(Session session, byte side)
{
    public Session Session { get; } = session;
    public byte Side { get; set; } = side;
    public bool Ready { get; set; }
}
