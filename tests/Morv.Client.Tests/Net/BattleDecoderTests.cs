/*
 * Decodes battle messages from hex bodies and checks what reaches the battle and interface
 * consumers. Some handlers write the profile during Dispatch, while consumer calls mostly wait in
 * a queue until RunQueued, so the place of a check before or after that call is part of what is
 * tested. Much of the rest concerns number scaling: the same raw short may be handed on as it is
 * or divided by 100, depending on the message and the field. Bodies cut short must leave the
 * profile and the queue untouched.
 */
using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The battle messages against bodies written out by hand: entry, end, motion, view, skills.</summary>
[Collection(CoreState.Name)]
public sealed class BattleDecoderTests : IDisposable
{
    private readonly NetFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Runs the queue before looking, because the calls sought here are made by queued actions.
    /// Tests that check what Dispatch itself wrote must do so before calling this.
    /// </summary>
    private ConsumerCall Battle(string name)
    {
        _net.RunQueued();
        return _net.BattleCalls.Single(name);
    }

    // Map "tag" at (5.5, -2), 100 x 50 tiles, monster types [1], no NPC types; then the player's statistics.
    private const string LocationHead = "0003 746167 0226 FF38 0064 0032 00000001 00000001 00000000";

    // Camp -1, team "T", slot -1, id 7, class 255, hp 100/200, mp 3/4, next exp 50, exp 10, recoveries 1/2,
    // dropped u8, defence 3, resistance 4, critical 5, firm 6, dropped i16, speed 250, aura 9, enclose -2,
    // head 8, dropped u8, dead, levels [1, 2], level 12, energy 30/40, attack rate 1500.
    private const string LocationStats = "FF 0001 54 FF 0007 FF 00000064 000000C8 00000003 00000004 00000032 0000000A"
        + " 0001 0002 00 0003 0004 0005 0006 0000 00FA 00000009 FE 0008 00 01 00000002 0102 0C 001E 0028 05DC";

    [Fact]
    public void The_next_location_writes_the_whole_profile_before_its_action_runs()
    {
        // After this line the queue has not run yet, so the profile checks below prove that
        // decoding itself writes the values.
        _net.Dispatch(MessageType.NEXT_LOCATION_REQ, LocationHead + " " + LocationStats);
        var p = _net.Store.Summoner;
        // The same byte FF is read in two ways: the slot is signed and gives -1, the class is
        // unsigned and gives 255.
        Assert.Equal(((sbyte)-1, "T", -1, (short)7, 255), (p.camp, p.CurrentTeamCode, p.slotNum, p.id, p.myCareer));
        Assert.Equal((100, 200, 3, 4, 50, 10), (p.hp, p.totalHP, p.mp, p.totalMP, p.nextLevelExp, p.exp));
        Assert.Equal(((short)1, (short)2, (short)3, (short)4, (short)5, (short)6),
            (p.hpRecoverBase, p.mpRecoverBase, p.defence, p.resistance, p.criticalHit, p.firm));
        // Speed arrives in hundredths, so 00FA is 250 and gives 2.5. The attack rate below arrives
        // in thousandths: 05DC is 1500 and gives 1.5.
        Assert.Equal((2.5f, 9, (sbyte)-2, (short)8, true), (p.speed, p.aura, p.encloseEffect, p.headEffect, p.dead));
        Assert.Equal(new byte[] { 1, 2 }, p.skillLevels);
        Assert.Equal(((byte)12, (short)30, (short)40, 1.5f), (p.level, p.energy, p.totalEnergy, p.attackFps));
        // The first location of a new profile sets the all-loaded flag.
        Assert.Contains(_net.BattleCalls.Calls, c => c.Name == "set_loaded" && (bool)c.Args[0]!);
        // Only now does the queued action run. The flag checked above was therefore set during
        // Dispatch.
        var call = Battle(nameof(IBattleConsumer.Handle_NEXT_LOCATION_REQ));
        var location = call.Arg<Location>(0);
        // The position is in hundredths, 0226 being 550 and so 5.5, while the map size 0064 0032
        // stays 100 by 50.
        Assert.Equal(("tag", new Vector3(5.5f, -2f, 0), (short)100, (short)50),
            (location.MapName, location.pos, location.GetMapCols(), location.MapRows));
        // The monster types travel as an argument of their own and are not put into the location.
        Assert.Null(location.MonsterTypes);
        Assert.Equal([1], call.Arg<int[]>(1));
    }

    [Fact]
    public void A_location_cut_short_writes_nothing_into_the_profile()
    {
        var p = _net.Store.Summoner;
        var full = NetFixture.Hex(LocationHead + " " + LocationStats);
        // Dropping three bytes removes the attack rate and half of the total energy. The fields
        // before them still decode, so a handler that wrote while reading would leave the team,
        // class and id changed.
        _net.Dispatch(MessageType.NEXT_LOCATION_REQ, full[..^3]);
        // These are the values of a fresh profile.
        Assert.Equal(("", -1, (short)0), (p.CurrentTeamCode, p.myCareer, p.id));
        Assert.Equal(0, _net.Queued);
        // A later location leaves the flag alone.
        _net.Dispatch(MessageType.NEXT_LOCATION_REQ, full);
        // Forgets the set_loaded call made by the first whole location, so the check below looks
        // at the second one alone.
        _net.BattleCalls.Calls.Clear();
        _net.Dispatch(MessageType.NEXT_LOCATION_REQ, full);
        Assert.DoesNotContain(_net.BattleCalls.Calls, c => c.Name == "set_loaded");
    }

    [Fact]
    public void Replay_locations_use_i32_hundredths_and_no_map_size()
    {
        // 00003039 is 12345 and gives 123.45, and FFFFFF9C is -100 and gives -1. The next number,
        // 9, goes straight to the consumer, and the two zero counts are empty lists.
        _net.Dispatch(MessageType.REPLAY_LOCATION_REQ, "0001 74 00003039 FFFFFF9C 00000009 00000000 00000000");
        var call = Battle(nameof(IBattleConsumer.Handle_REPLAY_LOCATION_REQ));
        var location = call.Arg<Location>(0);
        Assert.Equal(new Vector3(123.45f, -1f, 0), location.pos);
        // The body has no size, so the column count keeps its zero.
        Assert.Equal((short)0, location.GetMapCols());
        Assert.Equal(9, call.Arg<int>(1));
    }

    [Theory]
    [InlineData(GameConfig.MODE_CODE_SURVIVE, nameof(IBattleConsumer.UpdateCloud))]
    [InlineData(GameConfig.MODE_CODE_FFA, nameof(IBattleConsumer.InitMapData))]
    public void The_map_size_follows_the_mode_when_its_action_runs(short mode, string expected)
    {
        _net.Dispatch(MessageType.MAP_SIZE_REQ, "0010 0020");
        // The mode is set after the message was decoded but before its action runs. A handler that
        // chose the method while decoding would miss this value and fail the test.
        _net.Store.SetGameMode(mode);
        var call = Battle(expected);
        Assert.Equal(((short)16, (short)32), (call.Arg<short>(0), call.Arg<short>(1)));
    }

    [Fact]
    public void Time_attack_sets_the_ranking_to_the_last_row_of_the_player()
    {
        var p = _net.Store.Summoner;
        p.SummonerID = 9;
        p.ranking = 42;
        // Writes one row as hex: player id, skin, name "n", nation, kills and score. Row(9) starts
        // with 00000009.
        static string Row(int id) => $"{id:X8} 0001 0001 6E 0002 0003 00000004";
        _net.Dispatch(MessageType.TimeAttack_Close_Req, "00000003 " + Row(1) + " " + Row(2) + " " + Row(9));
        // The ranking is the row's place counted from 1: id 9 stands in the third row and gives 3.
        // It is already written here, before the queue runs.
        Assert.Equal(3, p.ranking);
        _net.Dispatch(MessageType.TimeAttack_Close_Req, "00000001 " + Row(1));
        // A table without the player leaves the old ranking in place.
        Assert.Equal(3, p.ranking);
        // Cut short after a matching row: nothing is written.
        var cut = NetFixture.Hex("00000002 " + Row(9) + " " + Row(1))[..^1];
        p.ranking = 42;
        _net.Dispatch(MessageType.TimeAttack_Close_Req, cut);
        Assert.Equal(42, p.ranking);
        _net.RunQueued();
        // The actions run in the order of their messages, so the first call belongs to the
        // three-row table.
        var rows = _net.BattleCalls.Calls[0].Arg<MorvPointer[]>(0);
        Assert.Equal((9, (short)1, "n", (short)2, (short)3, 4), (rows[2].playerID, rows[2].skin, rows[2].PlayerName,
            rows[2].nation, rows[2].KillNumber, rows[2].score));
    }

    [Fact]
    public void Survive_closes_hand_on_a_total_that_never_wipes_the_medals()
    {
        // This body ends after two signed bytes, so the total is handed on as -1. The second
        // message carries one, 00000039, which is 57. Both reach the same consumer method.
        _net.Dispatch(MessageType.Survive_close_REQ, "02 FE");
        _net.Dispatch(MessageType.Survive_close_REQ2, "01 03 00000039");
        _net.RunQueued();
        Assert.Equal([((sbyte)2, (sbyte)-2, -1), ((sbyte)1, (sbyte)3, 57)],
            _net.BattleCalls.Calls.Where(c => c.Name == nameof(IBattleConsumer.Handle_Survive_Close_Req))
                .Select(c => (c.Arg<sbyte>(0), c.Arg<sbyte>(1), c.Arg<int>(2))));
    }

    /// <summary>
    /// The first byte is the outcome and a text follows. Outcomes 1 and 0 close the offer and pass
    /// that byte on, whatever the refusal's text: "$A", "$" or none. Outcome 2 makes no such call,
    /// which the rows mark with -1.
    /// </summary>
    [Theory]
    [InlineData("01 0000", 1)]
    [InlineData("00 0002 2441", 0)]
    [InlineData("00 0001 24", 0)]
    [InlineData("00 0000", 0)]
    [InlineData("02 0000", -1)]
    public void The_revive_answer_closes_the_offer_for_its_two_outcomes_even_a_refusal_without_a_text(string body, int revive)
    {
        _net.Dispatch(MessageType.BATTLEFIELD_REVIVE_RES, body);
        _net.RunQueued();
        var calls = _net.InterfaceCalls.Calls.Where(c => c.Name == nameof(IInterfaceConsumer.CloseGoldRevive)).ToList();
        if (revive < 0)
            Assert.Empty(calls);
        else
            Assert.Equal((byte)revive, Assert.Single(calls).Arg<byte>(0));
    }

    [Fact]
    public void Score_board_rows_and_the_trailing_values()
    {
        // The values after the rows stay raw: 0226 is handed on as 550 and FF38 as -200, although
        // the same bytes are a position of 5.5 and -2 in a location message.
        _net.Dispatch(MessageType.SORT_BOARD_RES, "00000001 0001 61 03E8 0A 0007 0226 FF38 0000");
        _net.RunQueued();
        var call = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.UpdateRank));
        var row = Assert.Single(call.Arg<MorvPointer[]>(0));
        Assert.Equal(("a", (short)1000, (byte)10), (row.PlayerName, row.scoretK, row.sortID));
        Assert.Equal(((short)7, (short)550, (short)-200, (short)0),
            (call.Arg<short>(1), call.Arg<short>(2), call.Arg<short>(3), call.Arg<short>(4)));
    }

    /// <summary>
    /// Velocity FF06 is -250 and becomes -2.5, and bullet speed 01F4 is 500 and becomes 5, while
    /// walking speed 012C stays 300. Positions depend on the record: 0226 is X 550 for a player but
    /// 5.5 for the point of a move trace.
    /// </summary>
    [Fact]
    public void View_change_two_scales_velocity_and_bullet_speed_only()
    {
        // Player 5 "p", class 2, alive, hp 10/20, at (550, -200), direction 90, camp 1, bullet -1, nation 44,
        // v (-250, 100), invisible 2, level 3, bullet speed 500, transform 1, enclose 0, skin -1, speed 300,
        // auto-aim 1, two unused i16.
        var player = "0005 0001 70 02 00 0000000A 00000014 0226 FF38 005A 01 FF 002C FF06 0064 02 03 01F4 01 00 FFFF 012C 0001 1234 5678";
        // Monster 8 type 4, hp 1/2, at (100, 200), camp -1, v (0, 0), level 2, bullet speed 150, master 5.
        var monster = "0008 04 00000001 00000002 0064 00C8 FF 0000 0000 02 0096 0005";
        // After the players and monsters come three lists of ids, here [3], none and [9, 10], then
        // an eight-byte time and the traces. Empty lists still need their four-byte count, or the
        // fields after them would shift.
        var body = $"00000001 {player} 00000001 {monster} 00000001 0003 00000000 00000002 0009 000A 7FFFFFFFFFFFFFFF"
            + " 00000001 00 0005 010E 0226 FF38";
        _net.Dispatch(MessageType.AROUND_CHANGE_REQ2, body);
        _net.RunQueued();
        Assert.True(TimeHelp.s_nowInGame);
        // One message leads to two battle calls, and this comparison fixes their order as well as
        // their names.
        Assert.Equal([nameof(IBattleConsumer.AddAndRemoveLiving), nameof(IBattleConsumer.SetMoveTrace)], _net.BattleCalls.Names);
        var add = _net.BattleCalls.Calls.First(c => c.Name == nameof(IBattleConsumer.AddAndRemoveLiving));
        var p = Assert.Single(add.Arg<PlayerMeta[]>(0));
        Assert.Equal(((short)5, "p", 2, false, 10, 20), (p.Id, p.LOLName, p.MyCareer, p.Dead, p.HP, p.TotalHP));
        Assert.Equal((550f, -200f, (short)90, (sbyte)1, (sbyte)-1, (short)44), (p.X, p.Y, p.Direction, p.Camp, p.BulletID, p.NationCode));
        Assert.Equal((new Vector2(-2.5f, 1f), (sbyte)2, (byte)3, 5f), (p.v, p.Invisible, p.Level, p.BulletSpeed));
        Assert.Equal(((sbyte)1, (sbyte)0, (short)-1, (short)300, (short)1), (p.TransformType, p.EncloseEffect, p.CurSkinId, p.Speed, p.AutoAim));
        var m = Assert.Single(add.Arg<MonsterMeta[]>(1));
        Assert.Equal(((short)8, (byte)4, 100f, 200f, (sbyte)-1, (byte)2, 1.5f, (short)5),
            (m.Id, m.MonsterType, m.X, m.Y, m.Camp, m.Level, m.BulletSpeed, m.MasterId));
        Assert.Equal(new short[] { 3 }, add.Arg<short[]>(2));
        Assert.Empty(add.Arg<short[]>(3));
        Assert.Equal(new short[] { 9, 10 }, add.Arg<short[]>(4));
        var moves = _net.BattleCalls.Calls.First(c => c.Name == nameof(IBattleConsumer.SetMoveTrace));
        var trace = Assert.Single(moves.Arg<MoveTrace4Client[]>(0));
        // In this version the trace carries a direction, 010E or 270, and no time, so the
        // timestamp stays 0 even though the body holds a large time value.
        Assert.Equal(((byte)0, (short)5, (short)270, new Vector2(5.5f, -2f), 0L), (trace.Type, trace.Id, trace.Direction, trace.points, trace.DestineTimestamp));
        Assert.True(moves.Arg<bool>(1));
    }

    [Fact]
    public void View_change_one_has_short_players_and_traces_by_end_time_offset()
    {
        // Compared with the longer player record, this one has no direction after the position and
        // stops after the skin. The missing direction, speed and auto-aim must therefore stay 0,
        // while the skin is still read as -1.
        var player = "0005 0001 70 02 00 0000000A 00000014 0226 FF38 01 FF 002C FF06 0064 02 03 01F4 01 00 FFFF";
        var body = $"00000001 {player} 00000000 00000000 00000000 00000000 00000000000F4240 00000001 01 0008 FFEC 0064 0000";
        _net.Dispatch(MessageType.AROUND_CHANGE_REQ, body);
        _net.RunQueued();
        var add = _net.BattleCalls.Calls.First(c => c.Name == nameof(IBattleConsumer.AddAndRemoveLiving));
        var p = Assert.Single(add.Arg<PlayerMeta[]>(0));
        Assert.Equal(((short)0, (short)0, (short)0, (short)-1), (p.Direction, p.Speed, p.AutoAim, p.CurSkinId));
        var trace = Assert.Single(_net.BattleCalls.Calls.First(c => c.Name == nameof(IBattleConsumer.SetMoveTrace)).Arg<MoveTrace4Client[]>(0));
        // The trace holds a signed offset to the time in the body: 0F4240 is 1000000 and FFEC is
        // -20, which gives 999980. There is no direction, so it stays 0.
        Assert.Equal((999980L, (short)0, new Vector2(1, 0)), (trace.DestineTimestamp, trace.Direction, trace.points));
    }

    [Fact]
    public void Field_changes_keep_their_data_for_the_battle_to_decode()
    {
        // One change is an object type, an object id, a field id and a value type, then a
        // four-byte length and that many bytes of data. Here type 2 has four bytes, 00000064,
        // which decode to 100.
        _net.Dispatch(MessageType.AROUND_FIELD_CHANGE_REQ, "00000001 01 0007 03 02 00000004 00000064");
        // Changes to the player itself leave out the object type and id. The record keeps 0 for
        // both, as checked below.
        _net.Dispatch(MessageType.SELF_CHANGE_REQ, "00000001 07 07 00000002 01FF");
        _net.Dispatch(MessageType.MOVETRACE_NOTIFY_REQ, "1234567812345678 00000001 05 0002 005A 0064 0000");
        _net.Dispatch(MessageType.SET_POSITION_REQ, "00 0003 0000000000000010 FDDA 0064");
        _net.RunQueued();
        // Each of the four messages makes one battle call, so the index of a call is the place of
        // its message above.
        var around = Assert.Single(_net.BattleCalls.Calls[0].Arg<FieldChangeEvent[]>(0));
        Assert.Equal(((byte)1, (short)7, (byte)3, 100), (around.ObjectType, around.ObjectId, around.FieldId, (int)around.GetObjectValue()!));
        var self = Assert.Single(_net.BattleCalls.Calls[1].Arg<FieldChangeEvent[]>(0));
        Assert.Equal(((byte)0, (short)0), (self.ObjectType, self.ObjectId));
        // Value type 7 takes the data as signed bytes up to its end, so 01FF gives 1 and -1.
        Assert.Equal(new List<sbyte> { 1, -1 }, self.GetObjectValue());
        // A move notice hands false here, where a view change hands true.
        Assert.False(_net.BattleCalls.Calls[2].Arg<bool>(1));
        var stop = _net.BattleCalls.Calls[3];
        // The coordinates are passed on unscaled, FDDA as -550 and 0064 as 100.
        Assert.Equal(((byte)0, 3, 16L, (short)-550, (short)100),
            (stop.Arg<byte>(0), stop.Arg<int>(1), stop.Arg<long>(2), stop.Arg<short>(3), stop.Arg<short>(4)));
    }

    /// <summary>
    /// The data carries no length or count of its own, since the event already holds just its
    /// bytes. Type 4 turns three UTF-8 bytes into one character, and type 6 takes 2 as true. Type 8
    /// reads whole four-byte numbers, so the two bytes left over after the first add no item.
    /// </summary>
    public static TheoryData<byte, string, object?> FieldValues() => new()
    {
        { 0, "FF", (sbyte)-1 },
        { 1, "012C", (short)300 },
        { 2, "FFFFFFFE", -2 },
        { 3, "0000000100000000", 4294967296L },
        { 4, "E697A5", '日' },
        { 5, "616263", "abc" },
        { 6, "02", true },
        { 8, "00000001 0000", new List<int> { 1 } },
        { 10, "0064FF9C", new List<short> { 100, -100 } },
        // Too short, unknown, and the unsettled bool array: no value.
        { 2, "0001", null },
        { 11, "00", null },
        { 9, "01", null },
    };

    [Theory]
    [MemberData(nameof(FieldValues))]
    public void Field_values_decode_by_their_type(byte valueType, string data, object? expected)
    {
        // Builds the event directly, without a message, because decoding happens when
        // GetObjectValue is called. Data that cannot be decoded gives null there and does not
        // throw.
        var change = new FieldChangeEvent { ValueType = valueType, ValueData = NetFixture.Hex(data) };
        Assert.Equal(expected, change.GetObjectValue());
    }

    [Fact]
    public void Skill_data_scales_each_kind_by_its_own_rule()
    {
        // Line skill 3: range 50, style 23, select 5, camp 1, effect types [7], 2 bullets, angles [0, 10], skip,
        // unused, gfx 4, prepare 2, shake 3, clip 800, damage, next 9, interval 150, force 25, scales [48], speeds [100].
        var line = "0003 0032 17 05 01 00000001 00000007 00000002 00000002 00000000 0000000A 01 00 00000004 00000002"
            + " 00000003 00000320 01 0009 0096 0019 00000001 0030 00000001 0064";
        // Range skill 4: interval 150 stays 150, clip 800 stays 800, hit effect 6.
        var range = "0004 0032 01 04 00 00 00000004 00000002 00000003 00000320 01 00000006 0009 0096";
        // Self skill 5: style 8 (icon), cool-down 3, clip 800 ms, interval 150.
        var self = "0005 0032 08 03 00000004 00000002 00000003 00000320 00 0009 0096";
        // The three kinds follow one another, each behind its own count, so a field read too wide
        // or too narrow in one kind also breaks the kinds after it.
        _net.Dispatch(MessageType.ACTIVE_SKILL_DATA_REQ, $"00000001 {line} 00000001 {range} 00000001 {self}");
        var call = Battle(nameof(IBattleConsumer.Handle_ACTIVE_SKILL_DATA_REQ));
        var l = Assert.Single(call.Arg<LineEffectSkill[]>(0));
        Assert.Equal(((short)3, 23, 3, 5, 1, 2), (l.Id, l.MotionStyle, l.SkillIndex, l.SelectTargetType, l.TargetCamp, l.Number));
        // For a line skill the interval 150 becomes 1.5 and the force 25 becomes 0.25, but the
        // clip time stays 800.
        Assert.Equal((1.5f, 0.25f, 800f, 2f, true, (short)9), (l.interval, l.shootForce, l.AnimationClipTime, l.MotionPrepareTime, l.skipFirePoint, l.nextSkill));
        Assert.Equal([7], l.EffectType);
        Assert.Equal([0, 10], l.Angle);
        // Bullet scales have a factor of their own: 48 gives 1.5. The speeds below stay as sent.
        Assert.Equal([1.5f], l.bulletScale);
        Assert.Equal(new short[] { 100 }, l.fireSpeed);
        var r = Assert.Single(call.Arg<RangeSkill[]>(1));
        // Here neither the interval nor the clip time is scaled.
        Assert.Equal((150f, 800f, 6), (r.interval, r.AnimationClipTime, r.HitEffect));
        var s = Assert.Single(call.Arg<SelfSkill[]>(2));
        // Here both are scaled, and differently: the clip time 800 becomes 0.8 and the interval
        // 150 becomes 1.5.
        Assert.Equal((8, (sbyte)3, 0.8f, 1.5f), (s.MotionStyle, s.EffectType, s.AnimationClipTime, s.interval));
    }

    [Fact]
    public void Broadcasts_pass_their_values_and_the_ground_effect_is_scaled_in_its_action()
    {
        _net.Dispatch(MessageType.GROUND_EFFECT_BROADCAST_REQ, "00000001 0000041A FFFFFF38 05");
        _net.Dispatch(MessageType.GROUND_SKILL_BROADCAST_REQ, "00 0002 0064 FF9C 010E 0003 FF");
        _net.Dispatch(MessageType.ADD_BUFF_REQ, "0001 0000000000000002");
        _net.Dispatch(MessageType.ADD_BUFF_REQ, "0001");
        _net.Dispatch(MessageType.CAREER_SKILL_RES, "00000001 00000002 0001 61 0001 62 FF");
        // Five messages leave three actions: the ground effect, the ground skill and the career
        // skill. Neither the whole buff message nor the short one queues anything.
        Assert.Equal(3, _net.RunQueued());
        var effect = _net.BattleCalls.Calls[0];
        // The effect's position is in hundredths: 0000041A is 1050 and gives 10.5, and FFFFFF38 is
        // -200 and gives -2. The ground skill below passes 100 and -100 on as they are.
        Assert.Equal((1, 10.5f, -2f, (byte)5), (effect.Arg<int>(0), effect.Arg<float>(1), effect.Arg<float>(2), effect.Arg<byte>(3)));
        var shot = _net.BattleCalls.Calls[1];
        Assert.Equal(((short)100, (short)-100, (short)270, (sbyte)-1), (shot.Arg<short>(2), shot.Arg<short>(3), shot.Arg<short>(4), shot.Arg<sbyte>(6)));
        Assert.Equal(-1, _net.BattleCalls.Calls[2].Arg<int>(4));
    }

    [Fact]
    public void The_upgrade_answer_closes_the_offer_only_in_a_replay()
    {
        _net.Dispatch(MessageType.EQUIPMENT_ENVOLVE_RES, "FF");
        _net.RunQueued();
        Assert.DoesNotContain(nameof(IInterfaceConsumer.CloseUpTank), _net.InterfaceCalls.Names);
        // Scripts the battle's reply so that the client takes itself to be in a replay. The second
        // message has an empty body and must still close the offer.
        _net.BattleCalls.Answer("get_BattleOrReplay", 1);
        _net.Dispatch(MessageType.EQUIPMENT_ENVOLVE_RES, "");
        _net.RunQueued();
        Assert.Contains(nameof(IInterfaceConsumer.CloseUpTank), _net.InterfaceCalls.Names);
    }

    [Fact]
    public void Inventory_answers_build_their_records()
    {
        // The cell C8 is unsigned and gives 200. In the strategy line the enhance level comes
        // after the list of values, so the count of that list must be right for the level to be
        // found.
        _net.Dispatch(MessageType.QUERY_EQUIPMENT_RES,
            "00000001 01 0002 03 0001 61 0000 0005 04 C8 09 02 03 00000010 00000001 07 00000001 FFFF 02");
        _net.Dispatch(MessageType.QUERY_USEABLEITEM_RES, "00000001 01 0002 03 0001 61 0000 0007 0000 0000000000000000 02 03 00000010");
        _net.Dispatch(MessageType.QUERY_ALL_EQUIPMENT_RES, "00000001 05 0001 65 0064 0032 02 00000002 030C 00000001 000A 0000 0000");
        _net.Dispatch(MessageType.EQUIPMENT_TABLE_NOTIFY_REQ, "C8 00000001 02 00 03 0000000000000004 00000001 00000009");
        _net.RunQueued();
        var equipment = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_QUERY_EQUIPMENT_RES)).Arg<Equipment>(0);
        Assert.Equal(((short)5, (byte)4, 200, (byte)2, (byte)3, 16), (equipment.LevelLimit, equipment.EquipmentType,
            equipment.EquipmentCell, equipment.Material, equipment.ArticleType, equipment.SellPrice));
        var line = Assert.Single(equipment.Strategies);
        Assert.Equal(((byte)7, (byte)2), (line.PropertyId, line.EnhanceLevel));
        Assert.Equal(new short[] { -1 }, line.Values);
        // The answer about a usable item arrives through the article method, not one named after
        // its message.
        var article = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_QUERY_ARTICLE_RES)).Arg<Article>(0);
        Assert.Equal((1, "a", (byte)2, (byte)3, 16), (article.Id, article.Name, article.Material, article.ArticleType, article.SellPrice));
        var entry = Assert.Single(_net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_QUERY_ALL_EQUIPMENT_RES)).Arg<LoLEquipment[]>(0));
        Assert.Equal(((byte)5, "e", (short)100, (short)50, (byte)2), (entry.m_icon, entry.m_name, entry.m_price, entry.m_composePrice, entry.m_parentNum));
        // The properties are a counted run of single bytes: 030C gives 3 and 12.
        Assert.Equal(new byte[] { 3, 12 }, entry.m_properties);
        var notify = _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.Handle_EQUIPMENT_TABLE_NOTIFY_REQ));
        Assert.Equal(200, notify.Arg<int>(0));
        // The inlaid list closes the item record, so finding 9 there also shows that the fields
        // before it were read at their right widths.
        Assert.Equal([9], notify.Arg<Item>(1).Inbeds);
    }
}
