/*
 * Plays shortened battles from application to closing message and checks what the players are told
 * on the way. Single players run through four modes; further tests join two players by team code
 * and take two or three through a room's creation, joining, side change, readiness and removal.
 * The tests drive ScriptedPlayer and decode raw bodies with the helpers at the end, which read
 * fields strictly in wire order. Answers are awaited by request number, whereas messages caused by
 * somebody else are awaited by type.
 */
using Morv.LocalHost;
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>A scripted player plays every mode to its close; two players meet in a team and in a room.</summary>
public sealed class ModeTests
{
    /// <summary>
    /// Keeps battles at 30 or 40 seconds, inside the 25 × 60 steps, one minute, that the tests
    /// allow for a close to arrive.
    /// </summary>
    private static LocalHostOptions Short(LocalHostOptions o) => o with
    {
        FreeForAllLength = TimeSpan.FromSeconds(30),
        TagLength = TimeSpan.FromSeconds(30),
        TimeAttackLength = TimeSpan.FromSeconds(30),
        SurviveLength = TimeSpan.FromSeconds(40),
        RoomLength = TimeSpan.FromSeconds(30),
    };

    /// <summary>
    /// Each row pairs a mode number with the map it must load and the message that must end it.
    /// Three differently shaped closes are decoded in the switch, so a new row with another close
    /// type needs its own case there to have its body checked.
    /// </summary>
    [Theory]
    [InlineData(10, "test", MessageType.BATTLE_FIELD_CLOSE_REQ)]
    [InlineData(14, "tag", MessageType.BATTLE_FIELD_CLOSE_REQ)]
    [InlineData(40, "time", MessageType.TimeAttack_Close_Req)]
    [InlineData(30, "survive", MessageType.Survive_close_REQ2)]
    public async Task A_player_finishes_each_mode_with_its_close(short mode, string map, int close)
    {
        await using var host = TestHost.Start(Short);
        await using var player = new ScriptedPlayer(host, "device-" + mode);
        await player.ReadyAsync("Ann");
        var stamp = (await player.ApplyAsync(mode)).Read().ReadString();
        Assert.EndsWith("@" + mode, stamp);
        Assert.Single(stamp, '@');
        await player.EnterAsync();
        Assert.Equal(map, player.MapName);
        var closing = await player.PlayUntilAsync(close, 25 * 60);
        var r = closing.Read();
        switch (close)
        {
            case MessageType.BATTLE_FIELD_CLOSE_REQ:
                {
                    var rows = r.ReadInt32();
                    // Each row's reads move the shared reader forward, so the lambda must consume
                    // the full row, and ToList runs it over the rows once and in order.
                    var ids = Enumerable.Range(0, rows).Select(_ =>
                    {
                        var id = r.ReadInt16();
                        r.ReadString();
                        r.ReadInt16();
                        r.ReadInt16();
                        return id;
                    }).ToList();
                    Assert.Contains(player.TankId, ids);
                    break;
                }
            case MessageType.TimeAttack_Close_Req:
                {
                    var rows = r.ReadInt32();
                    // A row starts with the account and ends with the score; the four fields
                    // between are read only to get past them.
                    var scores = Enumerable.Range(0, rows).Select(_ =>
                    {
                        var account = r.ReadInt32();
                        r.ReadInt16();
                        r.ReadString();
                        r.ReadInt16();
                        r.ReadInt16();
                        return (account, score: r.ReadInt32());
                    }).ToList();
                    // Exactly one row may belong to this account. If no score value was ever
                    // received, LastOrDefault yields 0, which then agrees only with a closing
                    // score of 0.
                    var own = Assert.Single(scores, row => row.account == player.AccountId).score;
                    // The HUD's score is the last one the own values brought: it must have counted up to the close's.
                    Assert.Equal(own, OwnInts(player.Received, ScoreField).LastOrDefault());
                    break;
                }
            case MessageType.Survive_close_REQ2:
                Assert.InRange(r.ReadSByte(), 1, 60);
                Assert.InRange(r.ReadSByte(), 0, 5);
                Assert.True(r.ReadInt32() >= 0);
                break;
        }
        // Messages the server sends unasked carry -1 as their number, while answers repeat the
        // number of the request.
        Assert.All(player.Received.Where(m => IsPush(m.Type)), m => Assert.Equal(-1, m.Sequence));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Ann reports her team code to the centre with the mode she plays, and Bob finds it there by
    /// her account id. Applying with that code must put him in her camp, not merely in the same
    /// battle.
    /// </summary>
    [Fact]
    public async Task Friends_with_a_team_code_share_a_battle_and_a_camp()
    {
        await using var host = TestHost.Start(Short);
        await using var ann = new ScriptedPlayer(host, "ann");
        await using var bob = new ScriptedPlayer(host, "bob");
        await ann.ReadyAsync("Ann");
        await ann.ApplyAsync(10);
        await ann.EnterAsync();
        await ann.CentreAsync(MessageType.TELL_CENTER_TEAMCODE, new BodyWriter().WriteString(ann.TeamCode).WriteInt16(10));
        await bob.ReadyAsync("Bob");
        // The reply is read as a state of 2, Ann's name, her team code and mode 10.
        var found = (await bob.CentreAsync(MessageType.QUERY_FRIEND_TEAMCODE, new BodyWriter().WriteInt32(ann.AccountId)))!.Value.Read();
        Assert.Equal(2, found.ReadSByte());
        Assert.Equal("Ann", found.ReadString());
        var code = found.ReadString();
        Assert.Equal(ann.TeamCode, code);
        Assert.Equal(10, found.ReadInt16());
        await bob.ApplyAsync(10, code);
        await bob.EnterAsync();
        Assert.Equal(ann.Camp, bob.Camp);
        Assert.Equal(ann.TeamCode, bob.TeamCode);
        // Bob's arrival reaches Ann only through the battle's steps, and her SyncAsync comes
        // before her received messages are searched.
        await bob.StepAsync(5);
        await ann.SyncAsync();
        Assert.Contains(ann.Received, m => m.Type == MessageType.AROUND_CHANGE_REQ2 && EnteringPlayers(m).Contains(bob.TankId));
    }

    /// <summary>
    /// Follows a room through its whole life: Ann creates it, Bob joins by its code, Ann changes a
    /// side, both report ready, and both are then given a battle without applying again.
    /// </summary>
    [Fact]
    public async Task Two_players_meet_in_a_room_get_ready_and_play_it_to_its_close()
    {
        await using var host = TestHost.Start(Short);
        await using var ann = new ScriptedPlayer(host, "ann-room");
        await using var bob = new ScriptedPlayer(host, "bob-room");
        await ann.ReadyAsync("Ann");
        await bob.ReadyAsync("Bob");
        // Mode 20 is the room mode. The 50 sent here comes back in the status, after the owner's
        // account and the six-character code that Bob joins with.
        var create = ann.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(50).WriteString("").WriteInt16(-1));
        var status = (await ann.AnswerAsync(create, "the new room")).Read();
        Assert.Equal(ann.AccountId, status.ReadInt32());
        var code = status.ReadString();
        Assert.Equal(6, code.Length);
        Assert.Equal(50, status.ReadInt16());
        var join = bob.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(0).WriteString(code).WriteInt16(-1));
        var joined = await bob.AnswerAsync(join, "the joined room");
        Assert.Equal(MessageType.Room_Status, joined.Type);
        var sides = RoomSides(joined);
        Assert.Equal(2, sides.Count);
        // The second player is put on the other side without asking for it.
        Assert.NotEqual(sides[ann.AccountId], sides[bob.AccountId]);
        var swap = ann.Send(MessageType.Organization_change_member_req, new BodyWriter().WriteByte(1).WriteInt32(bob.AccountId).WriteByte(10).WriteString(code));
        Assert.Equal(MessageType.Room_Status, (await ann.AnswerAsync(swap, "the side change")).Type);
        // Each ready request gets its own room status. The battle answer is expected only after
        // both are ready, so it is awaited by type afterwards.
        foreach (var p in new[] { ann, bob })
        {
            var ready = p.Send(MessageType.ROOM_START_BATTLE_REQ, new BodyWriter().WriteString(code).WriteBool(true));
            Assert.Equal(MessageType.Room_Status, (await p.AnswerAsync(ready, "the ready answer")).Type);
        }
        await ann.ExpectAsync(MessageType.BATTLEFIELD_APPLY_RES);
        await bob.ExpectAsync(MessageType.BATTLEFIELD_APPLY_RES);
        await ann.EnterAsync();
        await bob.EnterAsync();
        Assert.Equal("lot", ann.MapName);
        // Bob is handed over as well, since he takes part in the same battle. The close gives a
        // winning side of 0 or 1 and then a count of 2.
        var close = (await ann.PlayUntilAsync(MessageType.LOT_CLOSE_REQ, 25 * 60, bob)).Read();
        var winside = close.ReadByte();
        Assert.InRange(winside, 0, 1);
        Assert.Equal(2, close.ReadInt32());
        await bob.SyncAsync();
        Assert.Contains(bob.Received, m => m.Type == MessageType.LOT_CLOSE_REQ);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Walks three members through a refused kick, an accepted kick and a voluntary leave. The same
    /// request serves all three; what differs is who sends it and whose account it names.
    /// </summary>
    [Fact]
    public async Task Only_the_owner_removes_members_and_a_leaver_is_answered_with_an_empty_room()
    {
        await using var host = TestHost.Start(Short);
        await using var ann = new ScriptedPlayer(host, "owner");
        await using var bob = new ScriptedPlayer(host, "member");
        await using var cat = new ScriptedPlayer(host, "third");
        foreach (var (p, name) in new[] { (ann, "Ann"), (bob, "Bob"), (cat, "Cat") }) await p.ReadyAsync(name);
        var create = ann.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(0).WriteString("").WriteInt16(-1));
        // The pattern always matches and only names the reader, so the owner's account can be
        // consumed before the code. An account of 0 would leave the code empty.
        var code = (await ann.AnswerAsync(create, "the new room")).Read() is var r && r.ReadInt32() != 0 ? r.ReadString() : "";
        foreach (var p in new[] { bob, cat })
            await p.AnswerAsync(p.Send(MessageType.BATTLEFIELD_APPLY_REQ, new BodyWriter().WriteInt16(20).WriteInt16(0).WriteString(code).WriteInt16(-1)), "the joined room");

        // Bob is a member but not the owner, so he can't remove Cat.
        var mutiny = bob.Send(MessageType.Organization_remove_member_req, new BodyWriter().WriteByte(1).WriteInt32(cat.AccountId).WriteString(code));
        Assert.Equal(MessageType.OPERATION_FAIL_RES, (await bob.AnswerAsync(mutiny, "the refused kick")).Type);

        var kick = ann.Send(MessageType.Organization_remove_member_req, new BodyWriter().WriteByte(1).WriteInt32(cat.AccountId).WriteString(code));
        // Three members less the kicked one leave two. Cat learns of it through an unasked failure
        // message whose second string gives the reason.
        Assert.Equal(2, RoomSides(await ann.AnswerAsync(kick, "the kick")).Count);
        var kicked = (await cat.ExpectAsync(MessageType.OPERATION_FAIL_RES)).Read();
        kicked.ReadString();
        Assert.Equal("$ROOM_KICK_OUT", kicked.ReadString());

        // Naming his own account makes this a leave. Bob's answer lists no members, while Ann
        // receives a status with herself alone.
        var leave = bob.Send(MessageType.Organization_remove_member_req, new BodyWriter().WriteByte(1).WriteInt32(bob.AccountId).WriteString(code));
        Assert.Empty(RoomSides(await bob.AnswerAsync(leave, "the leave")));
        var left = await ann.ExpectAsync(MessageType.Room_Status);
        Assert.Equal([ann.AccountId], RoomSides(left).Keys.ToArray());
    }

    private static bool IsPush(int type) => type is MessageType.AROUND_CHANGE_REQ2 or MessageType.AROUND_FIELD_CHANGE_REQ
        or MessageType.MOVETRACE_NOTIFY_REQ or MessageType.SORT_BOARD_RES or MessageType.TIME_SETTING_REQ
        or MessageType.GROUND_SKILL_BROADCAST_REQ or MessageType.KILL_PUBLIC_NOTE_REQ;

    /// <summary>The own-values field of the HUD's score.</summary>
    private const byte ScoreField = 2;

    /// <summary>
    /// Yields the wanted field's values in order of arrival, so the last one is the newest. Only
    /// the wanted field is decoded, as a big-endian int, which needs at least four bytes of data;
    /// other fields may have any length. It is lazy and reads the messages as the caller
    /// enumerates.
    /// </summary>
    private static IEnumerable<int> OwnInts(IEnumerable<WireMessage> received, byte wanted)
    {
        foreach (var m in received.Where(m => m.Type == MessageType.SELF_CHANGE_REQ))
        {
            var r = m.Read();
            for (var n = r.ReadInt32(); n > 0; n--)
            {
                var field = r.ReadByte();
                r.ReadByte();
                var data = r.ReadBytes(r.ReadInt32());
                if (field == wanted) yield return System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(data);
            }
        }
    }

    /// <summary>
    /// Reads only the first list of the message, the tanks coming into view. After the id and the
    /// name an entry has 40 fixed bytes, and a wrong sum would shift the ids that follow.
    /// </summary>
    private static List<short> EnteringPlayers(WireMessage m)
    {
        var r = m.Read();
        var ids = new List<short>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            ids.Add(r.ReadInt16());
            r.ReadString();
            r.ReadBytes(1 + 1 + 4 + 4 + 2 + 2 + 2 + 1 + 1 + 2 + 2 + 2 + 1 + 1 + 2 + 1 + 1 + 2 + 2 + 2 + 2 + 2);
        }
        return ids;
    }

    /// <summary>
    /// Maps each member's account to its side, after a header of account, code and a short. A
    /// status with a count of 0 gives an empty dictionary.
    /// </summary>
    private static Dictionary<int, byte> RoomSides(WireMessage m)
    {
        var r = m.Read();
        r.ReadInt32();
        r.ReadString();
        r.ReadInt16();
        var sides = new Dictionary<int, byte>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var id = r.ReadInt32();
            r.ReadString();
            sides[id] = r.ReadByte();
            r.ReadInt16();
            r.ReadBool();
            r.ReadInt16();
        }
        return sides;
    }
}
