using System.Collections.Concurrent;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.LocalHost.Arena;
using Morv.Wire;

namespace Morv.Client.Tests.UI;

/// <summary>
/// A free-for-all in which the player spends a point, upgrades the tank, steps the auto mode round, dies and revives
/// for coins, then dies again and revives for free; every request that the buttons send reaches the game server.
/// </summary>
[Collection(CoreState.Name)]
public sealed class ReviveJourneyTests
{
    [Fact]
    public async Task The_hud_s_buttons_reach_the_server_and_both_revives_bring_the_tank_back()
    {
        var heard = new ConcurrentQueue<int>();
        await using var journey = await MenuJourney.ReturningAsync("Marek", o => o with { Heard = heard.Enqueue });
        journey.PlayMode(GameConfig.MODE_CODE_FFA);
        journey.Wait(1);
        var (battle, tank) = journey.OwnBattle() ?? throw new InvalidOperationException("the host holds no tank of the player");

        // Fifteen levels at once: skill points to spend and the first upgrade offer.
        journey.OnServer(() => battle.GrantExperience(tank, Enumerable.Range(1, 15).Sum(Levels.ExpToNext)));
        journey.Until(() => journey.Store.ControlPlayer is { level: 16 }, "level 16");
        journey.RelayLevelToHud();
        journey.Until(() => journey.IsPressable("InGamePanel/point8/0/add"), "the skill points");
        journey.Until(() => journey.IsPressable("InGamePanel/upTank/0"), "the upgrade offer");
        journey.Wait(1);
        journey.Picture("50-hud-level-16");
        var points = journey.OnServer(() => tank.UnspentPoints);
        journey.Click("InGamePanel/point8/0/add");
        journey.Until(() => journey.OnServer(() => tank.UnspentPoints) == points - 1, "the point to be spent on the server");
        var tankClass = journey.OnServer(() => tank.Class.Index);
        journey.Click("InGamePanel/upTank/0");
        journey.Until(() => journey.OnServer(() => tank.Class.Index) != tankClass, "the tank to be upgraded on the server");
        for (var i = 0; i < 4; i++)
        {
            // None, fire, spin, aim and back to none: leaving the aim mode tells the server.
            journey.Click("InGamePanel/auto");
        }

        journey.Until(() => heard.Contains(MessageType.SELECT_SKIN_REQ), "the auto mode to reach the server");
        Assert.Contains(MessageType.SET_SKILL_LEVELS_REQ, heard);
        Assert.Contains(MessageType.EQUIPMENT_ENVOLVE_REQ, heard);

        // Killed at level 16: the coins buy the revive at 30 before the countdown ends.
        var coins = journey.Store.Summoner.GoldCoin;
        journey.KillOnServer(battle, tank);
        journey.Until(() => journey.IsPressable("Killed/goldrevive/revive"), "the revive offer");
        journey.Wait(0.5);
        journey.Picture("51-gold-revive");
        Assert.Equal("30", journey.Text("Killed/goldrevive/revive/price"));
        journey.Click("Killed/goldrevive/revive");
        journey.Until(() => !journey.Find("Killed").ActiveSelf, "the death screen to close");
        Assert.Equal(coins - 30, journey.Store.Summoner.GoldCoin);
        Assert.False(journey.OnServer(() => tank.Dead));
        Assert.Equal(16, journey.OnServer(() => tank.Level));

        // Killed again: the countdown runs out, the death screen's revive is free.
        journey.KillOnServer(battle, tank);
        journey.Until(() => journey.IsPressable("Killed/killed14/revive"), "the death screen after the countdown", 3000);
        journey.Wait(1.2);
        journey.Picture("52-death-screen");
        Assert.Equal(coins - 30, journey.Store.Summoner.GoldCoin);
        journey.Click("Killed/killed14/revive");
        journey.Until(() => !journey.OnServer(() => tank.Dead), "the free revive on the server");
        journey.Until(() => !journey.Find("Killed").ActiveSelf, "the death screen to close");
        journey.Wait(1);
        journey.Picture("53-after-free-revive");
        Assert.Equal(2, heard.Count(t => t == MessageType.REVIVE_REQ));
        Assert.Empty(journey.BattleErrors());
    }
}
