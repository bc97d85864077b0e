/*
 * Checks the data environment's mode predicates, its bush visibility, its date parsing and its
 * registries. xUnit builds the class anew for each case, so the constructor gives every case reset
 * process-wide state and its own environment, installed as the static instance. The roles are
 * never handed that environment, yet their bush changes show up in Store, so the static instance
 * and Store have to be the same object.
 */
using Morv.Client.Battle.Objects;
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class DataEnvironmentTests
{
    /// <summary>
    /// The reset comes first because it replaces the runtime and the process-wide values; the
    /// environment is then made on that fresh state and published before a role can look for it.
    /// </summary>
    public DataEnvironmentTests()
    {
        CoreState.Reset();
        Store = new DataEnvironment();
        DataEnvironment.m_instance = Store;
    }

    private DataEnvironment Store { get; }

    [Theory]
    [InlineData(5, true, false)]
    [InlineData(10, false, true)]
    [InlineData(14, false, false)]
    [InlineData(20, false, false)]
    [InlineData(40, false, true)]
    public void Mode_predicates(short mode, bool tutorial, bool ffaLike)
    {
        Store.SetGameMode(mode);
        Assert.Equal(mode, Store.GetGameMode());
        Assert.Equal(tutorial, Store.isTutorial());
        Assert.Equal(ffaLike, Store.FFALikeGame());
    }

    /// <summary>
    /// Trace for bush 7 with the local tank in camp 1: enemy A alone is hidden, and once the friend
    /// is in as well all three are half visible. Leaving is the same call with bush 0, which makes
    /// the friend fully visible and must also recompute the enemies that stay behind.
    /// </summary>
    [Fact]
    public void A_bush_shows_ghosts_while_a_friend_is_inside_and_hides_enemies_once_the_friend_leaves()
    {
        Store.ControlPlayer = new PlayControl { camp = 1 };
        var friend = new PlayerRole { id = 1, camp = 1 };
        var enemyA = new PlayerRole { id = 2, camp = 2 };
        var enemyB = new PlayerRole { id = 3, camp = 2 };

        enemyA.SetInvisible(7, 0, false);
        Assert.Equal(GameConfig.VISIBLE_NO, enemyA.invisible);
        enemyB.SetInvisible(7, 0, false);
        friend.SetInvisible(7, 0, false);
        Assert.All([friend, enemyA, enemyB], p => Assert.Equal(GameConfig.VISIBLE_HALF, p.invisible));

        friend.SetInvisible(0, 0, false);
        Assert.Equal(GameConfig.VISIBLE_YES, friend.invisible);
        Assert.Equal(0, friend.grassId);
        Assert.All([enemyA, enemyB], p => Assert.Equal(GameConfig.VISIBLE_NO, p.invisible));
    }

    /// <summary>
    /// Going from bush 6 to bush 9 has to take the role out of list 6 by itself, as no explicit
    /// leave is called. Clearing the registry must empty list 9 too, or a removed friend would go
    /// on revealing enemies there.
    /// </summary>
    [Fact]
    public void Moving_to_another_bush_leaves_the_first_and_removal_from_a_registry_leaves_the_bush()
    {
        Store.ControlPlayer = new PlayControl { camp = 1 };
        var friend = new PlayerRole { id = 1, camp = 1 };
        var enemy = new PlayerRole { id = 2, camp = 2 };
        enemy.SetInvisible(6, 0, false);
        friend.SetInvisible(6, 0, false);
        Assert.Equal(GameConfig.VISIBLE_HALF, enemy.invisible);

        friend.SetInvisible(9, 0, false);
        Assert.Equal(GameConfig.VISIBLE_NO, enemy.invisible);
        Assert.DoesNotContain(friend, Store.grass_Players![6]);
        Assert.Contains(friend, Store.grass_Players[9]);

        Store.PlayerManager.AddLivingObject(friend);
        Store.PlayerManager.ClearLivingManager();
        Assert.Empty(Store.grass_Players[9]);
        Assert.Equal(0, Store.PlayerManager.Count);
    }

    /// <summary>
    /// The role's camp 0 must not pass for friendly merely because no local tank is set. The last
    /// call leaves bush 8, which the role never entered, and passes by not throwing.
    /// </summary>
    [Fact]
    public void Without_a_local_tank_no_one_in_a_bush_is_friendly()
    {
        var a = new PlayerRole { id = 1, camp = 0 };
        a.SetInvisible(5, 0, false);
        Assert.Equal(GameConfig.VISIBLE_NO, a.invisible);
        Store.PlayerLeaveGrass(8, a);
    }

    [Theory]
    [InlineData("2023/05/01", 2023, 5, 1, 0, 0, 0)]
    [InlineData("2023.05.01", 2023, 5, 1, 0, 0, 0)]
    [InlineData("2023-05-01T10:20", 2023, 5, 1, 10, 20, 0)]
    [InlineData("2023-05-01T10:20:30", 2023, 5, 1, 10, 20, 30)]
    public void Dates_in_the_known_forms(string text, int y, int mo, int d, int h, int mi, int s)
    {
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), DataEnvironment.GetDateTimeFromString(text));
        Assert.Empty(analytics.Reports);
    }

    /// <summary>
    /// The clock is fixed so that the fallback can be compared exactly. A null text is reported as
    /// an empty one, leaving the report to end right after the equals sign.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData(null)]
    public void A_date_that_does_not_parse_is_reported_and_gives_now(string? text)
    {
        var analytics = new RecordingAnalytics();
        MyAnalytics.Analytics = analytics;
        var now = new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);
        TimeHelp.Clock = new ManualClock(now);

        Assert.Equal(now.UtcDateTime, DataEnvironment.GetDateTimeFromString(text));
        Assert.Equal(["baddate dtstr=" + (text ?? "")], analytics.Reports);
    }

    /// <summary>
    /// Assigning null forgets the registry; the next read makes a new one, so the role added before
    /// is gone and the count is 0.
    /// </summary>
    [Fact]
    public void Registries_are_made_on_demand_and_a_forgotten_one_comes_back_empty()
    {
        var players = Store.PlayerManager;
        Assert.Same(players, Store.PlayerManager);
        players.AddLivingObject(new PlayerRole { id = 4 });
        Store.PlayerManager = null!;
        Assert.Equal(0, Store.PlayerManager.Count);
    }
}
