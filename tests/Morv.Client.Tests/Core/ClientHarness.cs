using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

/// <summary>A windowless client on a fresh runtime with its own data folder, stepped frame by frame.</summary>
public sealed class ClientHarness : IDisposable
{
    /// <summary>Seconds of one frame.</summary>
    public const double FrameSeconds = 1.0 / 60;

    private readonly bool m_ownsFolder;

    public ClientHarness(string? contentUrl = null, string? dataFolder = null, string? centre = null)
    {
        m_ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("morv-client-").FullName;
        CoreState.Reset(DataFolder);
        EngineLog.AddSink((level, text) => Log.Add((level, text)));
        (Screens, Interface) = StartRecorded(
            new Deployment { Centre = centre ?? "127.0.0.1:9", Content = contentUrl ?? "http://127.0.0.1:9/content/" });
    }

    public string DataFolder { get; }

    public RecordingScreens Screens { get; }

    /// <summary>The user-interface root's calls, the dialog among them.</summary>
    public ConsumerRecorder Interface { get; }

    /// <summary>The texts of the dialogs shown, in order.</summary>
    public List<string> Dialogs =>
        [.. Interface.Calls.Where(c => c.Name == nameof(IInterfaceConsumer.ShowPopInfo)).Select(c => c.Arg<string>(0))];

    public List<(Morv.Engine.Scenes.LogLevel Level, string Text)> Log { get; } = [];

    public DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("no state store");

    public GameClient Client => GlobalManage.m_globaManage?.GameClient ?? throw new InvalidOperationException("no game client");

    /// <summary>
    /// Starts the client on the current runtime with recording screens and, in place of the interface root, a
    /// recorder of its calls that answers the device's id.
    /// </summary>
    public static (RecordingScreens Screens, ConsumerRecorder Interface) StartRecorded(Deployment deployment)
    {
        var screens = new RecordingScreens();
        ClientTemplates.Ui = () =>
        {
            var ui = new Node("ui");
            ui.AddComponent(screens);
            return ui;
        };
        ClientStartup.Start(deployment);
        var (ui, calls) = ConsumerRecorder.Create<IInterfaceConsumer>();
        calls.Answer(nameof(IInterfaceConsumer.GetDeviceUniqueIdentifier), DeviceIdentity.GetDeviceUniqueIdentifier());
        NetConsumers.Interface = ui;
        CoreScreens.Current = screens;
        return (screens, calls);
    }

    /// <summary>Runs one frame, end of frame included.</summary>
    public void Frame()
    {
        Runtime.Current.Tick(FrameSeconds);
        Runtime.Current.EndFrame();
    }

    /// <summary>Runs frames until the condition holds, waiting on running downloads instead of sleeping.</summary>
    public void Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            try
            {
                Task.WaitAll(HttpDownload.InFlight, TimeSpan.FromSeconds(30));
            }
            catch (AggregateException)
            {
                // A failed download is the client's to report; the frames below let it.
            }

            Frame();
        }

        Assert.Fail("the condition did not come true in " + maxFrames + " frames");
    }

    /// <summary>
    /// Runs frames until the condition holds, for work that finishes on other threads without a task to wait on
    /// (the centre's answers): between frames the thread only yields, and the wait ends with a failure at the deadline.
    /// </summary>
    public void UntilAnswered(Func<bool> condition, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "no answer came in " + seconds + " s");
            Thread.Yield();
            Frame();
        }
    }

    public void Dispose()
    {
        Runtime.Reset();
        if (m_ownsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
