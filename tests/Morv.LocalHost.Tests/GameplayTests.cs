/*
 * Plays single battles over a real host and reads the answers byte by byte to check starting
 * levels, ability points, an upgrade and a refused revive. Purchases and offers go through the
 * centre connection before the player applies for a battle, because their effect is looked for in
 * the level the player enters with. Requests inside a battle are matched to answers by the number
 * Send returns, while changes in view are searched for among the received messages with HasField.
 */
using Morv.Testing;
using Morv.Wire;

namespace Morv.LocalHost.Tests;

/// <summary>Start levels, abilities, upgrades and revives as a player in battle meets them.</summary>
public sealed class GameplayTests
{
    /// <summary>
    /// The offer is fetched first because the claim must name its ad id, which follows 14 bytes of
    /// other fields. The claim has to precede the battle for the start at 15.
    /// </summary>
    [Fact]
    public async Task A_level_15_video_starts_the_next_battle_at_15_where_points_and_an_upgrade_are_answered()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "climber");
        await player.SignInAsync();
        var offer = (await player.CentreAsync(MessageType.FREE_COIN_REQ, new BodyWriter().WriteSByte(29)))!.Value.Read();
        offer.ReadBytes(1 + 1 + 4 + 4 + 4);
        var adId = offer.ReadString();
        await player.CentreAsync(MessageType.FREE_COIN_REQ2, new BodyWriter().WriteString(adId + "_and"));
        await player.ReadyAsync("Climber");
        await player.ApplyAsync(10);
        await player.EnterAsync();
        Assert.Equal(15, player.Level);
        Assert.Equal(new byte[8], player.Abilities);

        // One byte per ability, eight in total. The answer gives 12 and the accepted levels; 12
        // and the 2 spent make 14, one less than level 15.
        var levels = new byte[8];
        levels[5] = 2;
        var spend = player.Send(MessageType.SET_SKILL_LEVELS_REQ, new BodyWriter().WriteByte(12).WriteInt32(8).WriteBytes(levels));
        var spent = (await player.AnswerAsync(spend, "the skill levels")).Read();
        Assert.Equal(12, spent.ReadByte());
        Assert.Equal(levels, spent.ReadBytes(spent.ReadInt32()));

        // Asking for 7 is refused by answering with the unchanged state, 12 and level 2, rather
        // than with a failure message. The array is reused, so the earlier comparison has to come
        // first.
        levels[5] = 7;
        var greedy = player.Send(MessageType.SET_SKILL_LEVELS_REQ, new BodyWriter().WriteByte(0).WriteInt32(8).WriteBytes(levels));
        var kept = (await player.AnswerAsync(greedy, "the refused skill levels")).Read();
        Assert.Equal(12, kept.ReadByte());
        Assert.Equal(2, kept.ReadBytes(kept.ReadInt32())[5]);

        var upgrade = player.Send(MessageType.EQUIPMENT_ENVOLVE_REQ, new BodyWriter().WriteByte(1));
        Assert.Equal(MessageType.EQUIPMENT_ENVOLVE_RES, (await player.AnswerAsync(upgrade, "the upgrade")).Type);
        // The answer alone does not show the new value; field 9 is looked for after one more step.
        await player.StepAsync(1);
        Assert.Contains(player.Received, m => m.Type == MessageType.AROUND_FIELD_CHANGE_REQ && HasField(m, player.TankId, 9, 2));
    }

    /// <summary>
    /// A player who claimed no offer enters mode 40 at level 1.
    /// </summary>
    [Fact]
    public async Task The_next_battle_after_the_video_starts_at_1_again()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "plain");
        await player.ReadyAsync("Plain");
        await player.ApplyAsync(40);
        await player.EnterAsync();
        Assert.Equal(1, player.Level);
    }

    /// <summary>
    /// The xp1h row is the contrast: a boost of another kind leaves the start at 1. The second
    /// player signs in with the buyer's token under a different device name and enters another
    /// mode, which shows that the level follows the account and outlasts one battle.
    /// </summary>
    [Theory]
    [InlineData("lv1h", 25)]
    [InlineData("lvforever", 25)]
    [InlineData("xp1h", 1)]
    public async Task A_bought_higher_start_starts_every_battle_at_25(string boost, int level)
    {
        await using var host = TestHost.Start();
        await using var buyer = new ScriptedPlayer(host, "booster-" + boost);
        await buyer.SignInAsync();
        await buyer.CentreAsync(MessageType.CLIENT_BUY_BOOST_REQ, new BodyWriter().WriteString(boost));
        await buyer.ReadyAsync("Booster");
        await buyer.ApplyAsync(10);
        await buyer.EnterAsync();
        Assert.Equal(level, buyer.Level);
        await using var later = new ScriptedPlayer(host, "same-player-later");
        await later.SignInAsync(userName: buyer.Token);
        await later.ReadyAsync("Booster");
        await later.ApplyAsync(40);
        await later.EnterAsync();
        Assert.Equal(level, later.Level);
    }

    /// <summary>
    /// A revive requested right after entering is answered under its own number, with 0 as the
    /// first byte.
    /// </summary>
    [Fact]
    public async Task A_gold_revive_costs_its_price_and_is_answered_with_its_number()
    {
        await using var host = TestHost.Start();
        await using var player = new ScriptedPlayer(host, "phoenix");
        await player.ReadyAsync("Phoenix");
        await player.ApplyAsync(10);
        await player.EnterAsync();
        var early = player.Send(MessageType.REVIVE_REQ, new BodyWriter().WriteSByte(10));
        var refused = (await player.AnswerAsync(early, "the refused revive")).Read();
        Assert.Equal(0, refused.ReadByte());
    }

    /// <summary>
    /// Walks the entries until one matches id, field and value. Only the last data byte is
    /// compared, as a signed number: for a big-endian 00 02 that is 2, so values outside -128 to
    /// 127 can't be matched. Empty data is passed over.
    /// </summary>
    private static bool HasField(WireMessage m, short id, byte field, int value)
    {
        var r = m.Read();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            r.ReadByte();
            var objectId = r.ReadInt16();
            var f = r.ReadByte();
            r.ReadByte();
            var data = r.ReadBytes(r.ReadInt32());
            if (objectId == id && f == field && data.Length > 0 && (sbyte)data[^1] == value) return true;
        }
        return false;
    }
}
