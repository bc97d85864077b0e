using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Services;

/// <summary>A windowless client whose outside services are the stand-ins on a hand-moved clock, with a recording start menu.</summary>
public sealed class ServicesHarness : IDisposable
{
    public ServicesHarness()
    {
        Client = new ClientHarness();
        OutsideServices.Reset();
        OutsideServices.UseStandIns(Clock);
        OutsideServices.Screens = Menu;
        MyAnalytics.Analytics = Analytics;
        MyAnalytics.AppEvents = null;
    }

    public ClientHarness Client { get; }

    public HandClock Clock { get; } = new();

    public RecordingServiceScreens Menu { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public DataEnvironment Store => Client.Store;

    /// <summary>Moves the stand-ins' clock (their callbacks queue work), then runs two frames so that queued work and what it queues run.</summary>
    public void Pass(double seconds)
    {
        Clock.Advance(seconds);
        Client.Frame();
        Client.Frame();
    }

    public void Dispose()
    {
        OutsideServices.Reset();
        Client.Dispose();
    }
}
