/*
 * Checks what the state store clears, replaces or keeps when a battle ends, and two neighbouring
 * behaviours: which profile it shows during a replay and what it queues when the window gains
 * focus. Each test starts a fresh client through ClientHarness and works on its store. Results are
 * read from the store, from the recording screens' calls and from references taken before the
 * reset.
 */
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class BattleResetTests
{
    [Fact]
    public void The_reset_empties_every_battle_holder_judging_bushes_against_the_local_tank_first()
    {
        using var client = new ClientHarness();
        var store = client.Store;
        var local = new PlayControl { camp = 1 };
        store.ControlPlayer = local;
        var friend = new PlayerRole { id = 1, camp = 1 };
        var enemy = new PlayerRole { id = 2, camp = 2 };
        store.PlayerManager.AddLivingObject(friend);
        store.PlayerManager.AddLivingObject(enemy);
        // Both tanks are hidden with the same arguments but differ in camp: the local tank is in
        // camp 1, the enemy in camp 2. The enemy's final state is read through this reference,
        // because the player manager is empty after the reset.
        enemy.SetInvisible(6, 0, false);
        friend.SetInvisible(6, 0, false);
        var summoned = store.SummonedManager;
        summoned.AddLivingObject(new PlayerRole { id = 3 });
        store.HookParent = new Node("hooks");
        store.HookParent.AddChild("hook");
        store.Gamestate = 1;
        store.Summoner.CurrentTeamCode = "T1";
        store.Location = new Location();
        store.fastestServer = new GameServerPojo();

        store.CleanGameData();

        Assert.Equal(GameConfig.VISIBLE_HALF, enemy.invisible);
        Assert.Equal(0, store.Gamestate);
        // The old summoned manager still holds its one object: the reset puts a new manager in its
        // place instead of emptying this one. Code that keeps a reference across a reset goes on
        // seeing the old contents.
        Assert.Equal(1, summoned.Count);
        Assert.NotSame(summoned, store.SummonedManager);
        Assert.Equal(0, store.PlayerManager.Count);
        Assert.Null(store.ControlPlayer);
        Assert.Null(store.grass_Players);
        Assert.Null(store.fastestServer);
        Assert.Equal("", store.Summoner.CurrentTeamCode);
        Assert.Empty(store.HookParent.Children);
        Assert.Contains("menu map", client.Screens.Calls);
    }

    [Fact]
    public void A_reset_before_any_battle_still_rebuilds_the_menu_map()
    {
        using var client = new ClientHarness();
        client.Store.CleanGameData();
        Assert.Equal(0, client.Store.Gamestate);
        Assert.Equal(["menu map"], client.Screens.Calls);
    }

    [Fact]
    public void A_replay_shows_its_own_profile_made_once()
    {
        using var client = new ClientHarness();
        var (battle, recorder) = ConsumerRecorder.Create<IBattleConsumer>();
        NetConsumers.Battle = battle;
        Assert.Same(client.Store.Summoner, client.Store.GetSummoner());

        // The recorder knows a property read by its getter's name, hence the "get_" prefix.
        // Answering 1 puts the store into replay, and GetSummoner then stops returning the
        // player's own profile.
        recorder.Answer("get_" + nameof(IBattleConsumer.BattleOrReplay), 1);
        var replay = client.Store.GetSummoner();
        Assert.NotSame(client.Store.Summoner, replay);
        Assert.Same(replay, client.Store.GetSummoner());
        // GetSummoner has run twice by now, so a single "replay" root shows that the second call
        // reused the first one's node.
        Assert.Single(Runtime.Current.Scenes.Persistent.Roots, r => r.Name == "replay");
    }

    [Fact]
    public void Focus_from_the_menu_with_a_boost_running_asks_the_centre_for_the_boost_times()
    {
        using var client = new ClientHarness();
        client.Frame();
        // Starting the client may already have queued messages, so the checks compare with this
        // count and not with zero.
        var queued = client.Store.msgQueue.Count;

        Runtime.Current.NotifyFocus(true);
        Assert.Equal(queued, client.Store.msgQueue.Count);

        // A non-zero boost time is what makes the next focus add one message; the focus before it
        // added none.
        client.Store.Summoner.xpTime = 1000;
        Runtime.Current.NotifyFocus(true);
        Assert.Equal(queued + 1, client.Store.msgQueue.Count);

        // The boost is still running here, so the unchanged count comes from the popup flag alone.
        client.Screens.IsNormalPopupOn = false;
        Runtime.Current.NotifyFocus(true);
        Assert.Equal(queued + 1, client.Store.msgQueue.Count);
    }
}
