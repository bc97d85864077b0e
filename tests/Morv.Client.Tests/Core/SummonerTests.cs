/*
 * Exercises the player profile: currency setters, boost timers, idle coins, owned items, skins and
 * available careers. Effects are read from two recorders, one for analytics and one for the
 * screens, which the constructor installs after resetting the shared state. Tests that need the
 * battle, interface or store singletons set them themselves. Owned items are held as loose JSON,
 * so several cases check how a value of the wrong kind is read.
 */
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Net;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class SummonerTests
{
    private readonly RecordingAnalytics m_analytics = new();
    private readonly RecordingScreens m_screens = new();

    public SummonerTests()
    {
        CoreState.Reset();
        MyAnalytics.Analytics = m_analytics;
        CoreScreens.Current = m_screens;
    }

    /// <summary>
    /// Init sets the starting amounts without a report, so the one expected entry comes from the
    /// setter. From 100 to 250 is earned 150, the way back is spent 150, and an equal amount
    /// reports nothing but still reaches the screen together with the gems.
    /// </summary>
    [Theory]
    [InlineData(100, 250, "earn_virtual_currency gold=150")]
    [InlineData(250, 100, "spend_virtual_currency gold=150")]
    [InlineData(250, 250, null)]
    public void Coin_changes_are_reported_by_their_difference_and_always_shown(int from, int to, string? report)
    {
        var profile = new Summoner();
        profile.Init(from, 7);
        profile.GoldCoin = to;

        Assert.Equal(report is null ? [] : [report], m_analytics.Reports);
        Assert.Equal(to, m_screens.Coins);
        Assert.Equal(7, m_screens.Gems);
    }

    [Fact]
    public void Gem_changes_are_reported_under_gem()
    {
        var profile = new Summoner();
        profile.Init(5, 30);
        profile.Gem = 10;
        Assert.Equal(["spend_virtual_currency gem=20"], m_analytics.Reports);
        Assert.Equal(10, m_screens.Gems);
        Assert.Equal(5, profile.GoldCoin);
    }

    [Fact]
    public void Boost_timers_count_down_and_the_tray_is_redrawn_once_per_frame_that_ends_any()
    {
        var profile = new Summoner { xpTime = 500, lvTime = 300, aimTme = 600 };

        // The argument is in seconds and the timers in milliseconds: 0.6 takes off 600. The 500
        // and 300 stop at 0 instead of going negative, and three timers ending together cause one
        // redraw.
        profile.CountDownBoosts(0.6f);
        Assert.Equal((0f, 0f, 0f), (profile.xpTime, profile.lvTime, profile.aimTme));
        Assert.Equal(1, m_screens.TrayRedraws);

        profile.aimTme = 600;
        profile.CountDownBoosts(0.6f);
        Assert.Equal(0f, profile.aimTme);
        // Here the aim timer ends alone and the redraw count stays at 1.
        Assert.Equal(1, m_screens.TrayRedraws);

        // Kind 5 matches none of the three timers, so they keep their zeros, yet the call redraws
        // the tray.
        profile.SetBoostTime(5, 1000, false);
        Assert.Equal((0f, 0f, 0f), (profile.xpTime, profile.lvTime, profile.aimTme));
        Assert.Equal(2, m_screens.TrayRedraws);
        profile.SetBoostTime(Summoner.BOOST_AIM, 1000, true);
        Assert.Equal(1000f, profile.aimTme);
    }

    [Fact]
    public void Idle_coins_are_capped_and_any_vip_assignment_sets_the_cap()
    {
        var profile = new Summoner();
        // Assigning false is enough to set the cap of 1440 minutes, which is one day. The 1500
        // stored next is therefore returned as 1440.
        profile.IsVIP = false;
        Assert.Equal(1440, profile.MaxIdleCoinMinutes);
        profile.IdleCoinMin = 1500;
        Assert.Equal(1440, profile.GetMyCoinMin());

        var fresh = new Summoner();
        Assert.Equal(0, fresh.IdleCoinMin);
    }

    /// <summary>
    /// Only a JSON true counts: the number 1 and the string "yes" read as false. So do a missing
    /// key, an array in place of the object, and no items at all.
    /// </summary>
    [Theory]
    [InlineData("{\"removeAds\":true,\"aimForever\":true}", true, true)]
    [InlineData("{\"removeAds\":1,\"aimForever\":\"yes\"}", false, false)]
    [InlineData("{}", false, false)]
    [InlineData("[]", false, false)]
    [InlineData(null, false, false)]
    public void Owned_items_of_a_missing_key_or_another_kind_read_as_false(string? items, bool adsRemoved, bool aim)
    {
        var profile = new Summoner { myItems = items is null ? null : JsonNode.Parse(items) };
        Assert.Equal(adsRemoved, profile.IsRemovedAds());
        Assert.Equal(adsRemoved, profile.IsAdsFree());
        Assert.Equal(aim, profile.IsAimAssistOn());
    }

    /// <summary>
    /// A quoted "2", the fraction 2.5 and an explicit null all read as 0; nothing is converted or
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData("{\"myVipSkinNum\":2}", 2)]
    [InlineData("{\"myVipSkinNum\":\"2\"}", 0)]
    [InlineData("{\"myVipSkinNum\":2.5}", 0)]
    [InlineData("{\"myVipSkinNum\":null}", 0)]
    [InlineData("{}", 0)]
    public void Whole_numbers_of_a_missing_key_or_another_kind_read_as_zero(string items, long expected) =>
        Assert.Equal(expected, Summoner.ReadItemLong(JsonNode.Parse(items), GameConfig.MapData.MYVIPSKINNUM));

    [Fact]
    public void Aim_assist_is_off_in_a_replay_even_for_a_vip()
    {
        var (battle, recorder) = ConsumerRecorder.Create<IBattleConsumer>();
        NetConsumers.Battle = battle;
        var profile = new Summoner();
        profile.IsVIP = true;
        // Being a VIP is enough for aim assist, with no item owned. This first check makes sure
        // the false below comes from the replay answer.
        Assert.True(profile.IsAimAssistOn());

        // The recorder answers by method name, and a property getter is compiled to a method with
        // the prefix get_.
        recorder.Answer("get_" + nameof(IBattleConsumer.BattleOrReplay), 1);
        Assert.False(profile.IsAimAssistOn());
    }

    [Fact]
    public void A_granted_skin_joins_the_owned_items_and_moves_to_the_owned_list()
    {
        var store = new DataEnvironment();
        DataEnvironment.m_instance = store;
        var (ui, recorder) = ConsumerRecorder.Create<IInterfaceConsumer>();
        NetConsumers.Interface = ui;
        var screen = new SkinScreen();
        store.Summoner.mySkin = screen;
        // Skin 5 is owned from the start and skin 12 is not, so InitSkinStore has both an owned
        // and an unowned entry to sort.
        store.Summoner.myItems = JsonNode.Parse("{\"mySkins\":[5]}");
        store.SkinStore = (JsonArray)JsonNode.Parse("[[5,2,10,1],[12,2,10,1]]")!;
        store.InitSkinStore();

        store.Summoner.GetItem("skin-12");
        // An item of another kind, which must leave the owned skins and the skin screen untouched:
        // Bought holds 12 alone.
        store.Summoner.GetItem("coin-100");

        Assert.Equal([5L, 12L], Summoner.ReadItemLongs(store.Summoner.myItems, "mySkins"));
        // List 0 holds the owned skins and list 1 the others, which is empty once 12 has moved.
        Assert.Equal([5, 12], store.skinStoreArray![0].Select(s => s.id));
        Assert.Empty(store.skinStoreArray[1]);
        Assert.Equal([12], screen.Bought);
        Assert.Equal(ScriptLocalization.GOTSKIN, recorder.Single(nameof(IInterfaceConsumer.ShowPopInfo)).Arg<string>(0));
    }

    [Fact]
    public void Selecting_a_skin_stores_it_at_once()
    {
        var profile = new Summoner { lolName = "ann", nationab = "GB" };
        profile.SetSkinId(-1);
        // The fallback 99 differs from the chosen -1, so a setting that was not written cannot
        // pass for a stored one.
        Assert.Equal(-1, Settings.Store.GetInt(GameConfig.PP_SKINID, 99));
        Assert.Equal(1, ((MemorySettingsStore)Settings.Store).Saves);
        Assert.Equal(["leaderboard ann GB -1"], m_screens.Calls);
    }

    [Fact]
    public void Available_careers_and_every_free_one_are_marked()
    {
        CareerManage.instance.Careers = [new Career { Status = Career.SALE }, new Career { Status = Career.FREE }, new Career { Status = Career.SALE }];
        var profile = new Summoner();

        profile.AvailableHeros = [];
        Assert.Equal([false, true, false], CareerManage.instance.Careers.Select(c => c.IsAvailable));
        // The numbers are zero-based positions in the career table. Position 2 is marked, 9 lies
        // beyond the three careers and is ignored, and the free career at 1 stays available
        // without being listed.
        profile.AvailableHeros = [2, 9];
        Assert.Equal([false, true, true], CareerManage.instance.Careers.Select(c => c.IsAvailable));
    }

    private sealed class SkinScreen : ISkinScreen
    {
        public List<int> Bought { get; } = [];

        public void BoughtCurSkin(int skinid) => Bought.Add(skinid);
    }
}
