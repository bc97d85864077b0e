/*
 * Sends the same score twice to a stubbed ranking service, first with the battle consumer
 * reporting a replay and then without, and expects an upload only the second time. Settle steps
 * the client between the two and lets requests in flight finish.
 */
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.Services.Rankings;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Client.Tests.Services;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>A replayed battle's score never reaches the rankings; the same upload outside a replay does.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayRankingTests : IDisposable
{
    private readonly ServicesHarness _h = new();
    private readonly RankingStub _stub = new();

    public ReplayRankingTests() => OutsideServices.Leaderboards = new HttpLeaderboardService(_stub.Url);

    public void Dispose()
    {
        _stub.Dispose();
        _h.Dispose();
    }

    [Fact]
    public void A_score_uploaded_during_a_replay_is_dropped()
    {
        _h.Store.LeaderboardLogin("80417");
        Settle(() => OutsideServices.Leaderboards.IsSignedIn());
        var (battle, recorder) = ConsumerRecorder.Create<IBattleConsumer>();
        // The recorder answers the property's getter, so 1 stands for a running replay without any
        // battle.
        recorder.Answer("get_" + nameof(IBattleConsumer.BattleOrReplay), 1);
        NetConsumers.Battle = battle;
        _h.Store.UpdateStatistic("ffa", 500, false, 10);
        // Nothing can be awaited for an upload that must not happen, so five frames are given to
        // it.
        Settle(() => false, 5);
        Assert.Empty(_stub.To("update"));

        recorder.Answer("get_" + nameof(IBattleConsumer.BattleOrReplay), 0);
        _h.Store.UpdateStatistic("ffa", 500, false, 10);
        Settle(() => _stub.To("update").Any());
    }

    private void Settle(Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            try
            {
                Task.WaitAll([.. HttpLeaderboardService.InFlight], TimeSpan.FromSeconds(30));
            }
            catch (AggregateException)
            {
                // A failed request is the client's to report; the frame lets it.
            }

            _h.Client.Frame();
        }

        // A wait with fewer than 600 frames is a plain pause and passes; only the full wait must
        // reach its condition.
        Assert.True(frames < 600 || done());
    }
}
