/*
 * Drives the centre channel with a fake HTTP handler and checks which requests go out and how the
 * client takes the answers. Send puts a request in a queue, UpdateCentre starts the exchanges and
 * handles finished ones, and RunQueued then runs the actions that decoded answers left behind. The
 * scripted centre records requests and replies in the order of its script. The handler, the host
 * names and the settings are static, so the constructor sets up the first two before a test sends
 * anything.
 */
using System.Net;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Net;

/// <summary>The centre channel against a scripted HTTP handler: pacing, retries, failures and the fall-back.</summary>
[Collection(CoreState.Name)]
public sealed class CentreChannelTests : IDisposable
{
    private readonly NetFixture _net = new();
    private readonly ScriptedCentre _centre = new();

    public CentreChannelTests()
    {
        GameClient.UseSingleCentre("centre.test");
        GameClient.CENTER_EU = "eu.test";
        CentreHttp.Handler = _centre;
        // Comes after the host names, because this call picks the current centre from them: "hk"
        // leads to centre.test and "eu" to eu.test.
        _net.Store.SetContinentAndIP("hk", "");
    }

    public void Dispose() => _net.Dispose();

    /// <summary>Runs the channel's per-frame step until every started exchange has been handled.</summary>
    private void Settle()
        => Assert.True(SpinWait.SpinUntil(() =>
        {
            // One step may start an exchange, handle a finished one, or both, so it is repeated on
            // the test's own thread. The time limit turns a stuck exchange into a failed test.
            _net.Store.UpdateCentre();
            // Both conditions are needed: a request may still wait in the queue while none is in
            // flight, and the last one may be in flight when the queue is empty. Queued actions
            // are not run here, so tests that look for a handled answer call RunQueued afterwards.
            return _net.Store.CentreRequestsInFlight == 0 && _net.Store.msgQueue.Count == 0;
        }, TimeSpan.FromSeconds(10)));

    /// <summary>
    /// Seals a whole frame. An awaited request accepts it only with its own sequence number, so
    /// pass m_seqNum there; requests that await nothing are answered with 0.
    /// </summary>
    private static byte[] Answer(int type, int seq, string body) => Frame.Seal(type, seq, NetFixture.Hex(body), 0x44);

    [Fact]
    public void Requests_leave_one_per_frame_oldest_first_to_the_built_url()
    {
        _net.Store.Summoner.SummonerID = 42;
        _net.Store.SetContinentAndIP("hk", "1.2.3.4");
        _net.Store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(7), false);
        _net.Store.Send(GameMessageFactory.Construct_CLIENT_NOTICE_REQ("1", 35, "and"), false);
        _net.Store.UpdateCentre();
        // Of the two requests sent, one step took one and left the other.
        Assert.Single(_net.Store.msgQueue);
        // The exchange runs in the background, so the test waits until the first request is
        // recorded. The second starts in Settle, which makes the order checked below certain.
        Assert.True(SpinWait.SpinUntil(() => _centre.Count == 1, TimeSpan.FromSeconds(10)));
        Settle();
        Assert.Equal([MessageType.SERVER_LIST_REQ, MessageType.CLIENT_NOTICE_REQ], _centre.Requests.Select(r => r.Type));
        Assert.Equal("http://centre.test:8081/center/hpcenter?uid=42&os=and&ip=1.2.3.4", _centre.Requests[0].Url);
        Assert.Equal(HttpMethod.Put, _centre.Requests[0].Method);
    }

    [Fact]
    public void The_continent_query_is_tried_three_times_then_shows_the_network_error()
    {
        // Exactly three failures are scripted. A fourth try would meet the centre's default
        // success and show up in the count below.
        _centre.Fail(HttpStatusCode.ServiceUnavailable, 3);
        var query = GameMessageFactory.Construct_CLIENT_CONTINENT_REQ();
        _net.Store.Send(query, true);
        // The wait begins at Send, before any exchange has started.
        Assert.True(_net.Client.IsWaitingRes(query.m_seqNum));
        Settle();
        Assert.Equal(3, _centre.Requests.Count);
        // The same scrambled bytes go out each time.
        Assert.All(_centre.Requests, r => Assert.Equal(_centre.Requests[0].Body, r.Body));
        Assert.Empty(_net.Client.WaitWindowList);
        // The result is not used: looking up the single pop-up is itself the check.
        _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.ShowPopInfo));
    }

    [Fact]
    public void An_answer_after_two_failures_is_handled_without_a_pop_up()
    {
        _centre.Fail(HttpStatusCode.InternalServerError, 2);
        var query = GameMessageFactory.Construct_CLIENT_CONTINENT_REQ();
        // The third try gets this answer, which carries the sequence number given to the query
        // when it was built.
        _centre.Then(Answer(MessageType.CLIENT_CONTINENT_RES, query.m_seqNum, "0002 6575 0000"));
        _net.Store.Send(query, true);
        Settle();
        _net.RunQueued();
        Assert.Equal([nameof(IInterfaceConsumer.Handle_ClientContinentRes)], _net.InterfaceCalls.Names);
    }

    /// <summary>
    /// The third body announces a length of hexadecimal 20, or 32, but only 12 bytes follow its
    /// first byte. The fourth announces 0C, or 12, and has them, so it fails on its sequence number
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("44 4444")]
    [InlineData("00 00000020 800FF003 00000000")]
    // A whole frame, but the answer of another request (its sequence number is not this one's).
    [InlineData("00 0000000C 800FF003 7FFFFFFF")]
    public void An_empty_short_undecodable_or_foreign_answer_fails_the_awaited_request(string body)
    {
        _centre.Then(NetFixture.Hex(body));
        var request = GameMessageFactory.Construct_SERVER_LIST_REQ(7);
        _net.Store.Send(request, true);
        Settle();
        Assert.Empty(_net.Client.WaitWindowList);
        _net.InterfaceCalls.Single(nameof(IInterfaceConsumer.ShowPopInfo));
        // No action was queued, so the bad answer never reached a handler.
        Assert.Equal(0, _net.Queued);
    }

    [Fact]
    public void An_empty_answer_to_a_request_that_awaits_none_is_its_success()
    {
        _net.Store.SetContinentAndIP("eu", null);
        // The same empty body fails a request that awaits an answer. Here it must leave the
        // failure count at 0 and the regional centre in place.
        _centre.Then([]);
        _net.Store.Send(GameMessageFactory.Construct_TELL_CENTER_TEAMCODE("T1", 40), false);
        Settle();
        Assert.Single(_centre.Requests);
        Assert.Equal((0, "eu.test"), (_net.Store.nginxMark, _net.Store.currentCenter));
        Assert.DoesNotContain(_net.Log, l => l.Level == LogLevel.Error);
        Assert.Empty(_net.InterfaceCalls.Names);
    }

    [Fact]
    public void A_request_whose_type_is_awaited_is_dropped()
    {
        _net.Store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(7), true);
        _net.Store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(7), true);
        // The third request awaits nothing itself and is still dropped, because its type is
        // already awaited. No step has run yet, so the queue still holds the first.
        _net.Store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(7), false);
        Assert.Single(_net.Client.WaitWindowList);
        Assert.Single(_net.Store.msgQueue);
    }

    [Fact]
    public void A_regional_centre_falls_back_after_three_failures_and_a_success_resets_the_count()
    {
        _net.Store.SetContinentAndIP("EU", null);
        // The name is matched without regard to case and kept in lower case.
        Assert.Equal(("eu.test", "eu"), (_net.Store.currentCenter, _net.Store.mycontinent));
        // Status 400 is used because its text has no "50" in it, which would cause the fall-back
        // at once and bypass the count.
        _centre.Fail(HttpStatusCode.BadRequest, 2);
        _centre.Then(Answer(MessageType.SYSTEM_ALERT_REQ, 0, "0000"));
        // One at a time: exchanges in flight together may finish in any order.
        for (var i = 0; i < 3; i++)
        {
            _net.Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("check"), false);
            Settle();
        }
        // Checked between the two rounds: after two failures the success has set the count back to
        // 0. The next round therefore needs three new failures.
        Assert.Equal((0, "eu.test"), (_net.Store.nginxMark, _net.Store.currentCenter));
        _centre.Fail(HttpStatusCode.BadRequest, 3);
        // One at a time: exchanges in flight together may finish in any order.
        for (var i = 0; i < 3; i++)
        {
            _net.Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("check"), false);
            Settle();
        }
        Assert.Equal(("centre.test", "hk"), (_net.Store.currentCenter, _net.Store.mycontinent));
        // The fall-back is also stored, so the settings no longer name the regional centre.
        Assert.Equal("hk", Settings.Store.GetString(GameConfig.PP_CONTINENT));
    }

    [Fact]
    public void A_failure_mentioning_50_falls_back_at_once()
    {
        _net.Store.SetContinentAndIP("eu", null);
        // BadGateway is status 502, so one failure is enough here where status 400 takes three.
        _centre.Fail(HttpStatusCode.BadGateway, 1);
        _net.Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("check"), false);
        Settle();
        Assert.Equal("centre.test", _net.Store.currentCenter);
        Assert.Empty(_net.InterfaceCalls.Names);
    }

    [Fact]
    public void A_continent_without_a_regional_centre_takes_the_default_and_stores_hk()
    {
        _net.Store.SetContinentAndIP("xx", "9.9.9.9");
        // The address is kept as given, although the continent is replaced.
        Assert.Equal(("centre.test", "hk", "9.9.9.9"), (_net.Store.currentCenter, _net.Store.mycontinent, _net.Store.myRealIP));
        Assert.Equal("hk", Settings.Store.GetString(GameConfig.PP_CONTINENT));
    }

    /// <summary>A centre whose answers are scripted: failures first, then the queued bodies, then empty successes.</summary>
    private sealed class ScriptedCentre : HttpMessageHandler
    {
        /// <summary>
        /// Holds functions, not finished responses, so each exchange gets a new response object.
        /// </summary>
        private readonly Queue<Func<HttpResponseMessage>> _script = new();
        /// <summary>
        /// Requests arrive on background threads while a test may be reading Count.
        /// </summary>
        private readonly Lock _lock = new();

        /// <summary>
        /// Tests read the list directly once Settle has returned and nothing is in flight; before
        /// that, use Count.
        /// </summary>
        public List<(HttpMethod Method, string Url, int Type, byte[] Body)> Requests { get; } = [];

        public int Count
        {
            get
            {
                lock (_lock)
                    return Requests.Count;
            }
        }

        /// <summary>
        /// Fill the script before sending or after Settle, since adding to it does not take the
        /// lock.
        /// </summary>
        public void Fail(HttpStatusCode status, int times)
        {
            for (var i = 0; i < times; i++)
                _script.Enqueue(() => new HttpResponseMessage(status));
        }

        public void Then(byte[] body) => _script.Enqueue(() => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Read before the lock is taken, as C# does not allow await inside a lock.
            var body = await request.Content!.ReadAsByteArrayAsync(cancellationToken);
            Frame.TryDecode(body, out var frame, out _);
            // Recording the request and taking the next step share one lock, so the first request
            // recorded gets the first scripted answer.
            lock (_lock)
            {
                Requests.Add((request.Method, request.RequestUri!.ToString(), frame.Type, body));
                // With the script used up, the reply is a sealed alert frame holding an empty
                // string, not an empty body.
                return _script.TryDequeue(out var next)
                    ? next()
                    : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Answer(MessageType.SYSTEM_ALERT_REQ, 0, "0000")) };
            }
        }
    }
}
