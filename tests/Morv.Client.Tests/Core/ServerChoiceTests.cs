/*
 * Feeds ping samples into a DataEnvironment and checks which server GetServer picks, what it
 * reports to analytics and how SetServerList lays out the probe slots. A test first lists servers,
 * then adds samples by slot, then asks for a server; the slot is the position in the list, not the
 * server id. The constructor resets the shared core state and installs a recorder, so the reports
 * seen come from the running test.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class ServerChoiceTests
{
    private readonly RecordingAnalytics m_analytics = new();

    public ServerChoiceTests()
    {
        CoreState.Reset();
        MyAnalytics.Analytics = m_analytics;
        Store = new DataEnvironment();
    }

    private DataEnvironment Store { get; }

    private static GameServerPojo Server(short id, byte state = GameServerPojo.STATE_FREE, string address = "127.0.0.1:7000")
    {
        var server = new GameServerPojo();
        server.setServerId(id);
        server.setName("s" + id);
        server.setState(state);
        server.setIpAddress(address);
        return server;
    }

    /// <summary>
    /// Asserting the result here makes a refused list fail at the set-up and not later as a
    /// puzzling choice.
    /// </summary>
    private void Listed(params GameServerPojo[] servers) => Assert.True(Store.SetServerList(servers));

    private void Samples(int slot, params int[] ms)
    {
        foreach (var m in ms)
        {
            Store.AddAPing(slot, m);
        }
    }

    /// <summary>
    /// Averages are whole milliseconds: 150 and 151 sum to 301, and half of that is cut to 150.
    /// Servers 2 and 3 tie at 120, and the earlier slot wins.
    /// </summary>
    [Fact]
    public void The_fastest_average_wins_and_the_first_of_equals_is_taken()
    {
        Listed(Server(1), Server(2), Server(3));
        Samples(0, 150, 151);
        Samples(1, 120);
        Samples(2, 120);

        var chosen = Store.GetServer(DataEnvironment.ANY_SERVER_ID);

        Assert.Equal(2, chosen!.getServerId());
        Assert.Equal([150, 120, 120], Store.serverPing!);
        Assert.Contains("prop getserver=allslow_s2", m_analytics.Reports);
        Assert.Contains("AllServerSlow", m_analytics.Reports);
        // A repeated request returns the same server and adds no second getserver report.
        Assert.Same(chosen, Store.GetServer(DataEnvironment.ANY_SERVER_ID));
        Assert.Single(m_analytics.Reports, r => r.StartsWith("prop getserver", StringComparison.Ordinal));
    }

    /// <summary>
    /// Averages of 80 and 95 count as good and 180 does not, so two good servers remain and the
    /// lower average wins.
    /// </summary>
    [Fact]
    public void Two_good_servers_make_a_multigood_choice_and_no_slow_report()
    {
        Listed(Server(1), Server(2), Server(3));
        Samples(0, 80);
        Samples(1, 95);
        Samples(2, 180);

        Assert.Equal(1, Store.GetServer(-1)!.getServerId());
        Assert.Equal(["prop getserver=multigood_s1"], m_analytics.Reports);
    }

    [Fact]
    public void Busy_servers_are_never_chosen_for_any_but_are_returned_by_id()
    {
        // The busy and the faraway server both have far better pings than server 3, so only their
        // state can rule them out.
        Listed(Server(1, GameServerPojo.STATE_BUSY), Server(2, GameServerPojo.STATE_FARAWAY), Server(3));
        Samples(0, 10);
        Samples(1, 10);
        Samples(2, 90);

        Assert.Equal(3, Store.GetServer(-1)!.getServerId());
        Assert.Equal(1, Store.GetServer(1)!.getServerId());
        Assert.Contains("prop getserver=onlygood_s3", m_analytics.Reports);
    }

    /// <summary>
    /// Slot 0 is the current server and the other one averages 220. At 149 the current one is kept.
    /// At 200 it loses although it is faster, and its slot stays as measured. At 301 its slot also
    /// gains 2000, giving 2301.
    /// </summary>
    [Theory]
    [InlineData(149, 1, 149)]
    [InlineData(200, 2, 200)]
    [InlineData(301, 2, 2301)]
    public void The_last_server_is_kept_while_fast_and_penalised_when_slow(int currentMs, short expected, int currentSlot)
    {
        Listed(Server(1), Server(2));
        Samples(0, currentMs);
        Samples(1, 220);
        Store.currentServerPingIndex = 0;

        Assert.Equal(expected, Store.GetServer(-1)!.getServerId());
        Assert.Equal(currentSlot, Store.serverPing![0]);
    }

    [Fact]
    public void No_free_or_smooth_server_gives_none()
    {
        Listed(Server(1, GameServerPojo.STATE_BUSY));
        Assert.Null(Store.GetServer(-1));
    }

    [Fact]
    public void A_longer_list_gets_longer_probe_arrays_and_keeps_the_samples_taken()
    {
        Listed(Server(1));
        Samples(0, 40);
        Listed(Server(1), Server(2), Server(3));
        Samples(2, 30);

        Assert.Equal(3, Store.serverPing!.Length);
        // Slot 0 keeps its 40 from before the list grew, and slot 1 reads 0 because it has no
        // sample yet.
        Assert.Equal([40, 0, 30], Store.serverPing!);
        Samples(1, 60);
        // Three probes are counted per listed server, so three servers give 9.
        Assert.Equal(9, Store.pingCount);
        Assert.Equal(3, Store.GetServer(-1)!.getServerId());
    }

    /// <summary>
    /// An address needs a host and a port from 1 to 65535; an IPv6 host stands in square brackets.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:7000", true)]
    [InlineData("game.example:7000", true)]
    [InlineData("[::1]:7000", true)]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.1:0", false)]
    [InlineData("127.0.0.1:99999", false)]
    [InlineData(":7000", false)]
    [InlineData("bad host!:7000", false)]
    public void A_server_with_a_malformed_address_is_left_out(string address, bool listed)
    {
        Store.SetServerList([Server(1, address: address), Server(2)]);
        Assert.Equal(listed, Store.serversMap!.ContainsKey(1));
        Assert.True(Store.serversMap.ContainsKey(2));
        // Server 2 has slot 1 in either case: a rejected entry still uses up its position, so
        // slots stay in step with the list as it was sent.
        Assert.Equal(1, Store.serversMap[2].severPingIndex);
    }

    [Fact]
    public void Closed_servers_are_left_out_but_keep_their_slot_positions()
    {
        Listed(Server(1, GameServerPojo.STATE_CLOSE), Server(2));
        Assert.False(Store.serversMap!.ContainsKey(1));
        Assert.Equal(1, Store.serversMap[2].severPingIndex);
        // The closed server is counted as well: two entries at three probes make 6.
        Assert.Equal(6, Store.pingCount);
    }
}
