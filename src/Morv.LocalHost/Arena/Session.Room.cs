/*
 * Takes a session through the life of a room: it creates or joins one, changes sides, readies up,
 * pays the prize and enters the battle. Handle in the other half of the class dispatches the
 * client's requests here, and a request that doesn't fit the room's state is answered through
 * Refuse. A session's Room and that room's Members must change together, as the steps here rely on
 * both. Once room.Battle is set, joining, removing, changing sides and readying are refused, while
 * LeaveRoom still works.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Creating and joining rooms, the owner's actions, ready, and the start of a room's battle.</summary>
internal sealed partial class Session
{
    /// <summary>The largest prize a room may set, in gems.</summary>
    public const short MaxPrize = 1050;

    private void ApplyRoom(short prize, string code, int sequence)
    {
        // A session holds one room at a time: asking again with the same or an empty code only
        // repeats the status, and another code is refused until the player leaves.
        if (Room is { } current)
        {
            if (current.Code == code || code.Length == 0) current.SendStatus(this, sequence);
            else Refuse(sequence);
            return;
        }
        if (code.Length == 0)
        {
            // The prize counts only on creation and is ignored on joining; 2000 becomes 1050 and
            // -5 becomes 0.
            prize = Math.Clamp(prize, (short)0, MaxPrize);
            string newCode;
            do newCode = PlayerCode.NewRoomCode(Arena.Random, ArenaHost.Id);
            while (Arena.Rooms.Any(r => r.Code == newCode));
            var room = new Room(newCode, Account!.Id, prize);
            room.Members.Add(new RoomMember(this, 0));
            Arena.Rooms.Add(room);
            Room = room;
            room.SendStatus(this, sequence);
            return;
        }
        if (Arena.Rooms.FirstOrDefault(r => r.Code == code) is not { } joined)
        {
            Refuse(sequence, "$ROOM_CODE_ERROR");
            return;
        }
        if (joined.Battle is not null || joined.Members.Count >= Room.MaxMembers)
        {
            Refuse(sequence, "$SERVER_GAME_FULL");
            return;
        }
        // EmptierSide is evaluated before the new member is added, so the joiner doesn't count
        // towards it.
        joined.Members.Add(new RoomMember(this, joined.EmptierSide));
        Room = joined;
        joined.SendStatus(this, sequence);
    }

    private void RemoveMember(BodyReader r, int sequence)
    {
        // Skipped, but it must be read to reach the player id behind it.
        r.ReadByte();
        var player = r.ReadInt32();
        var code = r.ReadString();
        if (Room is not { } room || room.Code != code || room.Battle is not null)
        {
            Refuse(sequence);
            return;
        }
        // Removing oneself is leaving, open to any member; removing somebody else takes the owner.
        if (player == Account!.Id)
        {
            LeaveRoom(sequence);
            return;
        }
        var member = room.Members.FirstOrDefault(m => m.Session.Account!.Id == player);
        if (room.OwnerAccount != Account.Id || member is null)
        {
            Refuse(sequence);
            return;
        }
        room.Members.Remove(member);
        member.Session.Room = null;
        // The removed player asked for nothing, so the notice carries NoSequence; its body has the
        // same three fields as Refuse writes.
        member.Session.Send(MessageType.OPERATION_FAIL_RES, NoSequence, new BodyWriter().WriteString("").WriteString("$ROOM_KICK_OUT").WriteSByte(0));
        room.SendStatus(this, sequence);
    }

    private void ChangeSide(BodyReader r, int sequence)
    {
        r.ReadByte();
        var player = r.ReadInt32();
        r.ReadByte();
        var code = r.ReadString();
        var member = Room?.Members.FirstOrDefault(m => m.Session.Account!.Id == player);
        // && binds tighter than ||: the owner may move any member, others only themselves.
        if (Room is not { } room || room.Code != code || room.Battle is not null || member is null
            || room.OwnerAccount != Account!.Id && member.Session != this)
        {
            Refuse(sequence);
            return;
        }
        member.Side = member.Side == 0 ? (byte)1 : (byte)0;
        // A changed side withdraws the member's consent, so the player must ready up again before
        // the battle can start.
        member.Ready = false;
        room.SendStatus(this, sequence);
    }

    private void Ready(BodyReader r, int sequence)
    {
        var code = r.ReadString();
        var ready = r.ReadBool();
        if (Room is not { } room || room.Code != code || room.Battle is not null || room.MemberOf(this) is not { } me)
        {
            Refuse(sequence);
            return;
        }
        // Account is an immutable snapshot, so it is reloaded to compare the current gems with the
        // prize. Nothing is charged until StartRoomBattle.
        Account = Arena.Store.Find(Account!.Id) ?? Account;
        if (ready && Account.Gems < room.Prize)
        {
            Refuse(sequence, "$GEM_OUT_OF");
            return;
        }
        me.Ready = ready;
        room.SendStatus(this, sequence);
        if (room.Members.Count >= 2 && room.Members.All(m => m.Ready)) StartRoomBattle(room);
    }

    private void StartRoomBattle(Room room)
    {
        foreach (var m in room.Members.ToList())
        {
            // The balance can have dropped since the member readied, so the charge itself decides.
            // A failure is marked by clearing Ready, which the check after the loop reads. Three
            // payers at prize 50 add 150 to Pot.
            if (Arena.Store.SpendGems(m.Session.Account!.Id, room.Prize))
            {
                room.Pot += room.Prize;
                continue;
            }
            m.Ready = false;
        }
        if (room.Members.Any(m => !m.Ready))
        {
            room.SendStatus(null, NoSequence);
            return;
        }
        var battle = Arena.NewBattle(ModeRoom, room);
        room.Battle = battle;
        // JoinBattle must not add or remove members, since changing the list during this loop
        // would throw.
        foreach (var m in room.Members) m.Session.JoinBattle(battle, room.Code, NoSequence);
    }

    /// <summary>Leaves the room: the leaver is told with an empty room, the others with the new status.</summary>
    public void LeaveRoom(int sequence)
    {
        // Doing nothing outside a room lets Leave call this unconditionally.
        if (Room is not { } room) return;
        Room = null;
        room.Members.RemoveAll(m => m.Session == this);
        var empty = new BodyWriter().WriteInt32(room.OwnerAccount).WriteString(room.Code).WriteInt16(room.Prize).WriteInt32(0);
        if (!Connection.IsClosed) Send(MessageType.Room_Status, sequence, empty);
        if (room.Members.Count == 0)
        {
            Arena.Rooms.Remove(room);
            return;
        }
        // Joiners are appended, so ownership passes to the longest-standing member left. The empty
        // room has to be handled first, or Members[0] would throw.
        if (room.OwnerAccount == Account!.Id) room.OwnerAccount = room.Members[0].Session.Account!.Id;
        room.SendStatus(null, NoSequence);
    }
}
