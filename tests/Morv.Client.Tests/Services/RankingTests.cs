/*
 * Runs the client's leaderboard code against a loopback ranking server, from sign-in and uploads
 * to pages and the player's own entry. The constructor points the leaderboard service at the stub;
 * a test then scripts the stub's answers, calls the store and steps frames until a condition
 * holds. Results are read from the requests the stub recorded, the saved settings, the menu's
 * slots and calls, and the analytics reports. Before a frame runs, the requests in flight are
 * waited for, so the frame counts do not hang on network speed.
 */
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Services;

/// <summary>
/// Tests of one xunit collection do not run in parallel, which these need because they change
/// static state such as the outside services and the clock.
/// </summary>
[Collection(CoreState.Name)]
public sealed class RankingTests : IDisposable
{
    private const int PlayerId = 80417;

    private readonly ServicesHarness m_h = new();
    private readonly RankingStub m_stub = new();

    public RankingTests()
    {
        // The field initialisers have run by now, so this replaces the service the harness has
        // just set up; the other way round the harness would undo it.
        OutsideServices.Leaderboards = new HttpLeaderboardService(m_stub.Url);
        // Nationality, skin number, a dollar sign and the name make up the display name
        // "GB3$Tanky" that the tests below expect.
        Store.Summoner.SummonerID = PlayerId;
        Store.Summoner.lolName = "Tanky";
        Store.Summoner.nationab = "GB";
        Store.Summoner.CurSkinId = 3;
    }

    private DataEnvironment Store => m_h.Store;

    private ISettingsStore Saved => Settings.Store;

    public void Dispose()
    {
        m_stub.Dispose();
        m_h.Dispose();
    }

    [Fact]
    public void A_failing_sign_in_is_tried_again_after_growing_pauses_then_given_up_without_logging_the_id()
    {
        // So many failures that no sign-in can succeed within the test.
        m_stub.LoginFailures = int.MaxValue;
        Store.LeaderboardLogin(PlayerId.ToString());
        Frames(seconds: 30);

        var logins = m_stub.To("login").ToList();
        Assert.Equal(1 + DataEnvironment.LEADERBOARD_RETRIES, logins.Count);
        // Each gap is the number of frames between two neighbouring sign-ins. Comparing every gap
        // with the next shows that the pauses grow strictly, without fixing their lengths.
        var gaps = logins.Zip(logins.Skip(1), (a, b) => b.Frame - a.Frame).ToList();
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"pauses {string.Join(", ", gaps)} do not grow"));
        Assert.Equal(logins.Count, m_h.Analytics.Reports.Count(r => r.StartsWith("ue fabloginfail=", StringComparison.Ordinal)));
        Assert.False(OutsideServices.Leaderboards.IsSignedIn());
        Assert.DoesNotContain(m_h.Client.Log, l => l.Text.Contains(PlayerId.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void A_sign_in_that_succeeds_on_a_retry_keeps_the_service_id_and_the_name_goes_up_after_its_own_retries()
    {
        // Two failures make the third attempt the one that succeeds, hence three name requests and
        // two failure reports below.
        m_stub.LoginFailures = 2;
        m_stub.NameFailures = 2;
        Store.LeaderboardLogin(PlayerId.ToString());
        Until(() => Store.Summoner.LeaderboardID.Length > 0, 2000);
        Assert.Equal(PlayerId.ToString(), Store.Summoner.LeaderboardID);
        Assert.True(DataEnvironment.IsLoggedIn);
        Assert.Contains("leaderboard Tanky GB 3", m_h.Client.Screens.Calls);

        Store.UploadLeaderboardName("Tanky", "GB", 3);
        Until(() => Store.leaderboardNameUploaded, 2000);
        var names = m_stub.To("name").ToList();
        Assert.Equal(3, names.Count);
        Assert.All(names, n => Assert.Equal("GB3$Tanky", n.Body!["displayName"]!.GetValue<string>()));
        Assert.Equal(2, m_h.Analytics.Reports.Count(r => r.StartsWith("ue namefail=", StringComparison.Ordinal)));
        Assert.Single(m_h.Analytics.Reports, r => r.StartsWith("ue name=", StringComparison.Ordinal));
        // The stub's tickets start with this text, so finding it in the log would mean that a
        // ticket was written there.
        Assert.DoesNotContain(m_h.Client.Log, l => l.Text.Contains("ticket-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lower_ffa_score_is_not_sent_unless_the_board_is_asked_and_another_statistic_replaces_the_entry()
    {
        SignIn();
        Upload("ffa", 500, false, 10);
        // This one is held back, as 300 is below 500 and the board is not asked for. The next call
        // asks for the board and is sent, but with the best value, so the stub sees 500 twice.
        Upload("ffa", 300, false, 10);
        Upload("ffa", 300, true, 10);
        m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK] = 0;
        Upload("tag", 2, false, 14);

        var sent = m_stub.To("update").Select(u => u.Body!["statistics"]![0]!).Select(s => $"{s["name"]}={s["value"]}");
        Assert.Equal(["ffa=500", "ffa=500", "tag=2"], sent);
        Assert.Equal(new StatisticUpdate("tag", 2), Store.uploadEntry);
    }

    /// <summary>
    /// The earlier position is 12. Coming back at 12 is no gain, so there is no congratulation; 11
    /// is better and puts the mode, 10, in the slot. A row value of 0 stays below the uploaded 500,
    /// so the entry is asked five times and then taken without a congratulation.
    /// </summary>
    [Theory]
    [InlineData(12, 500, false, 0, 2)]
    [InlineData(11, 500, true, 10, 2)]
    [InlineData(11, 0, false, 0, 5)]
    public void After_an_upload_the_own_entry_decides_the_congratulation(int position, int value, bool congratulate, int slot, int queries)
    {
        // Holds the position from the last upload. The new upload moves it to "ffaup" and writes
        // the fresh position here, as the assertions below show.
        Saved.SetInt("ffadown", 12);
        SignIn();
        m_stub.Around = () => RankingStub.Row(position, value);
        Upload("ffa", 500, true, 10);
        Until(() => Store.GetMyEntry("ffa") is not null, 1200);

        Assert.Equal(12, Saved.GetInt("ffaup"));
        Assert.Equal(position, Saved.GetInt("ffadown"));
        // In free-for-all with an earlier position the own entry is asked at least twice before it is taken, and
        // while it shows less than the upload, up to five times.
        Assert.Equal(queries, m_stub.To("ffa/around").Count());
        Assert.Equal(congratulate, Store.popLeaderboard);
        Assert.Equal(slot, m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK]);
    }

    [Fact]
    public void A_first_upload_congratulates_without_an_earlier_position()
    {
        SignIn();
        m_stub.Around = () => RankingStub.Row(40, 7);
        Upload("time", 7, true, 40);
        Until(() => Store.GetMyEntry("time") is not null, 600);

        Assert.False(Saved.HasKey("timeup"));
        Assert.True(Store.popLeaderboard);
        // The slot receives the mode, not the position, though both are 40 here; the theory above
        // tells them apart with mode 10 and position 11.
        Assert.Equal(40, m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK]);
    }

    [Fact]
    public void A_busy_invitation_slot_releases_the_rank_slot_instead_of_leaving_it_blocking()
    {
        SignIn();
        // A first upload would congratulate, as the test before shows; the occupied invitation
        // slot is what prevents it here.
        m_h.Menu.Slots[PopupSlots.EVENT_NEW_USER_JOIN_TEAM] = PopupSlots.EVENT_NEED;
        m_stub.Around = () => RankingStub.Row(3, 9);
        Upload("tag", 9, true, 14);
        Until(() => Store.GetMyEntry("tag") is not null, 600);

        Assert.False(Store.popLeaderboard);
        Assert.Equal(PopupSlots.EVENT_OFF, m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK]);
    }

    public static TheoryData<string> OwnEntryFaults => ["no rows", "rows without positions", "no service"];

    [Theory]
    [MemberData(nameof(OwnEntryFaults))]
    public void A_failed_own_entry_shows_a_placeholder_row_and_cancels_the_congratulation(string fault)
    {
        SignIn();
        // Filled beforehand with the mode, as if a congratulation were waiting, so that its
        // cancelling can be seen.
        m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK] = 14;
        if (fault == "no rows")
        {
            m_stub.Around = () => new JsonObject { ["entries"] = new JsonArray() };
        }
        else if (fault == "rows without positions")
        {
            m_stub.Around = () => new JsonObject { ["entries"] = new JsonArray(new JsonObject { ["displayName"] = "GB$x" }) };
        }
        else
        {
            // With the listener gone the request itself fails, whereas the two cases above get an
            // answer that holds no usable row.
            m_stub.Dispose();
        }

        var rows = new Node("rows");
        var me = rows.AddChild("me");
        // The parent starts hidden so that the test can tell that the failed query shows it again.
        rows.SetActive(false);
        Store.GetLeaderboardOfMe("tag", me, 14);
        Until(() => Store.GetMyEntry("tag") is not null, 600);

        var placeholder = Store.GetMyEntry("tag")!;
        // Position -1 marks the placeholder, and its name is built from the local player because
        // the service supplied none.
        Assert.Equal((-1, "GB3$Tanky"), (placeholder.Position, placeholder.DisplayName));
        Assert.Equal(PopupSlots.EVENT_OFF, m_h.Menu.Slots[PopupSlots.EVENT_UP_RANK]);
        Assert.True(rows.ActiveSelf);
        Assert.Same(me, Assert.Single(m_h.Menu.Rows).Row);
    }

    /// <summary>
    /// The start row is the page number times 30, so page 2 starts at 60. With the slide effect 45
    /// rows are asked for, otherwise 30.
    /// </summary>
    [Theory]
    [InlineData(2, true, "tag?start=60&max=45")]
    [InlineData(1, false, "tag?start=30&max=30")]
    public void A_page_asks_its_rows_and_carries_the_reset_text(int page, bool showEffect, string asked)
    {
        // From this moment to the reset time the stub sends by default it is 66 hours, which the
        // text shows as 2 days and 18 hours.
        TimeHelp.Clock = new ManualClock(new DateTimeOffset(2026, 12, 28, 6, 0, 0, TimeSpan.Zero));
        Store.GetLeaderboardOf("tag", page, 14, showEffect);
        Assert.True(m_h.Client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.LEADERBOARD_GET_LEAD));
        Until(() => m_h.Menu.Pages.Count > 0);

        // No sign-in comes first: the page request is the single one the stub receives.
        Assert.Equal("/rankings/" + asked, Assert.Single(m_stub.Requests).Path);
        var drawn = Assert.Single(m_h.Menu.Pages);
        Assert.Equal((page, (short)14, showEffect), (drawn.Page, drawn.Mode, drawn.Effect));
        Assert.Equal(ScriptLocalization.RANK_RESET + " : 02d 18h", drawn.Reset);
        Assert.False(m_h.Client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.LEADERBOARD_GET_LEAD));
        Assert.Equal("stop rankgo", m_h.Menu.Calls[0]);
    }

    [Fact]
    public void A_page_without_a_reset_time_has_no_reset_text_and_a_failed_page_shows_the_dialog()
    {
        m_stub.NextReset = null;
        Store.GetLeaderboardOf("ffa", 0, 10, false);
        Until(() => m_h.Menu.Pages.Count > 0);
        Assert.Null(m_h.Menu.Pages[0].Reset);

        // The first page has been drawn already, so from here the test waits for the dialog and
        // not for a page.
        m_stub.PageFails = true;
        Store.GetLeaderboardOf("ffa", 0, 10, false);
        Until(() => m_h.Client.Dialogs.Count > 0);
        Assert.Equal(ScriptLocalization.RANK_GONE, Assert.Single(m_h.Client.Dialogs));
        Assert.Single(m_h.Analytics.Reports, r => r.StartsWith("ue getleadfail=", StringComparison.Ordinal));
        Assert.False(m_h.Client.Client.IsWaitingRes(GameConfig.WAIT_WINDOWS.LEADERBOARD_GET_LEAD));
    }

    private void SignIn()
    {
        Store.LeaderboardLogin(PlayerId.ToString());
        Until(() => OutsideServices.Leaderboards.IsSignedIn());
        m_h.Client.Frame();
    }

    private void Upload(string stat, int value, bool board, short mode)
    {
        Store.UpdateStatistic(stat, value, board, mode);
        // A skipped upload starts nothing; a sent one is taken within a few frames of its answer.
        for (var i = 0; i < 3; i++)
        {
            Settle();
        }
    }

    /// <summary>
    /// The condition is checked before each frame, so one that already holds runs none. It is
    /// evaluated once more for the assertion and therefore must not change anything.
    /// </summary>
    private void Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Settle();
        }

        Assert.True(condition(), "the condition did not come true in " + maxFrames + " frames");
    }

    /// <summary>Waits for every running request, then runs one frame.</summary>
    private void Settle()
    {
        try
        {
            // A request still running after 30 seconds does not fail here; the frame runs
            // regardless, and the caller's frame limit ends the test.
            Task.WaitAll([.. HttpLeaderboardService.InFlight, .. Morv.Client.Core.Content.HttpDownload.InFlight], TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            // A failed request is the client's to report; the frame below lets it.
        }

        m_h.Client.Frame();
    }

    private void Frames(double seconds)
    {
        // A fraction of a frame counts as a whole one: a quotient of 2.5 runs 3 frames.
        for (var i = 0; i < seconds / ClientHarness.FrameSeconds; i++)
        {
            Settle();
        }
    }
}
