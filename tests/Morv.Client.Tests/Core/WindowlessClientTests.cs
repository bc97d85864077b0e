using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Wire;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class WindowlessClientTests : IDisposable
{
    private readonly ContentHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_windowless_client_asks_the_centre_for_its_continent_and_hands_the_answer_to_the_interface()
    {
        m_host.Centre = request => request.Type == MessageType.CLIENT_CONTINENT_REQ
            ? (MessageType.CLIENT_CONTINENT_RES, new BodyWriter().WriteString("eu").WriteString("203.0.113.7").ToArray())
            : null;
        using var client = new ClientHarness(m_host.BaseUrl, centre: "127.0.0.1:" + m_host.Port);

        client.UntilAnswered(() => client.Interface.Calls.Any(c => c.Name == nameof(IInterfaceConsumer.Handle_ClientContinentRes)));

        var answer = client.Interface.Single(nameof(IInterfaceConsumer.Handle_ClientContinentRes));
        Assert.Equal(["eu", "203.0.113.7"], answer.Args);
        Assert.Equal(MessageType.CLIENT_CONTINENT_REQ, Assert.Single(m_host.CentreRequests).Type);
        Assert.Empty(client.Client.WaitWindowList);
        Assert.DoesNotContain(client.Log, l => l.Level == Morv.Engine.Scenes.LogLevel.Error);
    }
}
