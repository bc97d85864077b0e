/*
 * Puts a handler between the client and a working centre that spoils the first eight answers in
 * one chosen way, then plays the guest sign-in until the menu can be used. The account is named
 * beforehand over good answers, so the name on the profile shows that the right player came back.
 * FaultJourney supplies the host, the presses and the error list, while FaultyCentre decides for
 * each answer whether to spoil it or pass it on.
 */
using System.Net;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Wire;

namespace Morv.Client.Tests.Faults;

/// <summary>The centre slow, failing, or answering nonsense for a while: the player signs in once it answers.</summary>
[Collection(CoreState.Name)]
public sealed class CentreFaultTests
{
    /// <summary>How many answers go wrong before the centre answers well again.</summary>
    private const int BadAnswers = 8;

    /// <summary>
    /// Each value selects a branch in FaultyCentre, where CutShortFrame is served by the default
    /// one; a new value without its own case would be cut short as well.
    /// </summary>
    public enum Fault
    {
        Slow,
        ServerError,
        RandomBytes,
        EmptyBody,
        AnswerOfAnotherRequest,
        CutShortFrame,
    }

    [Theory]
    [InlineData(Fault.Slow)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.RandomBytes)]
    [InlineData(Fault.EmptyBody)]
    [InlineData(Fault.AnswerOfAnotherRequest)]
    [InlineData(Fault.CutShortFrame)]
    public async Task A_slow_or_broken_centre_lets_the_player_sign_in_once_it_answers_well(Fault fault)
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();
        await FaultJourney.NameAccountAsync(server, folder.Path, "Maudie");
        await using var journey = FaultJourney.Open(server, folder.Path);
        using var centre = new FaultyCentre(fault, BadAnswers);
        // Installed only after the account was named, so the naming does not use up any of the bad
        // answers.
        CentreHttp.Handler = centre;

        // The player presses the guest sign-in whenever it can be pressed and acknowledges what goes wrong.
        journey.Play(() =>
        {
            // An open dialog is dealt with before the sign-in is tried again. The guest button is
            // pressed only on every thirtieth frame, which leaves time for an answer between
            // attempts.
            if (FaultJourney.WaysBack.FirstOrDefault(journey.IsPressable) is { } dialog)
            {
                journey.PressNow(dialog);
            }
            else if (journey.IsPressable("StartMenu/register/guest") && journey.Host.Frames % 30 == 0)
            {
                journey.PressNow("StartMenu/register/guest");
            }

            return journey.IsPressable("StartMenu/more");
        }, $"the sign-in through a centre with {fault}", maxSeconds: 300);

        // Without this check the test would also pass if no request had gone through the handler.
        Assert.True(centre.Spoiled > 0, "no answer was spoiled");
        Assert.Equal("Maudie", journey.Store.Summoner.lolName);
        journey.Click("StartMenu/more");
        journey.ReachesUsableMenu(fault.ToString());
        Assert.Empty(journey.Client.WaitWindowList);
        // Broken answers may log decoding errors on top of the expected ones; any other error
        // fails the test and is printed.
        Assert.True(journey.ErrorsBut([.. FaultJourney.ExpectedErrors, "decoding"]).Count == 0, string.Join(" | ", journey.Errors));
    }

    /// <summary>The real centre behind a handler that spoils its first answers in one way.</summary>
    private sealed class FaultyCentre(Fault fault, int badAnswers) : DelegatingHandler(new HttpClientHandler())
    {
        private int _answered;

        public int Spoiled { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The request goes to the real centre first, so the centre has acted on it even when
            // the client gets a spoiled answer.
            var answer = await base.SendAsync(request, cancellationToken);
            // Answers 1 to 8 are spoiled and the ninth is the first to pass. The increment is
            // interlocked because requests may overlap.
            if (Interlocked.Increment(ref _answered) > badAnswers)
            {
                return answer;
            }

            Spoiled++;
            // Reading buffers the content, so the slow case can still return the same answer with
            // its body intact.
            var body = await answer.Content.ReadAsByteArrayAsync(cancellationToken);
            switch (fault)
            {
                case Fault.Slow:
                    // Slower than a good network, within the channel's time-out.
                    await Task.Delay(TimeSpan.FromMilliseconds(700), cancellationToken);
                    return answer;
                case Fault.ServerError:
                    answer.Dispose();
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError);
                case Fault.RandomBytes:
                    // The length varies from 1 to 200 bytes: the first answer gives 1 + 37 = 38,
                    // the sixth 1 + 222 % 200 = 23. Seeding with the same counter makes the noise
                    // repeatable.
                    var noise = new byte[1 + (_answered * 37 % 200)];
                    new Random(_answered).NextBytes(noise);
                    return Replaced(answer, noise);
                case Fault.EmptyBody:
                    return Replaced(answer, []);
                case Fault.AnswerOfAnotherRequest:
                    // A properly sealed frame, but of the server list type and with a number of
                    // its own, so it fails as an answer to this request and not as a damaged
                    // frame.
                    return Replaced(answer, Frame.Seal(MessageType.SERVER_LIST_RES, 12345, new byte[] { 0, 0, 0, 9, 1 }, 0x5A));
                default:
                    return Replaced(answer, body[..(body.Length / 2)]);
            }
        }

        private static HttpResponseMessage Replaced(HttpResponseMessage answer, byte[] body)
        {
            // Status and general headers are carried over, while content headers are left behind
            // because they described the old body. The old answer is disposed only after its
            // headers have been copied.
            var replaced = new HttpResponseMessage(answer.StatusCode) { Content = new ByteArrayContent(body) };
            foreach (var header in answer.Headers)
            {
                replaced.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }

            answer.Dispose();
            return replaced;
        }
    }
}
