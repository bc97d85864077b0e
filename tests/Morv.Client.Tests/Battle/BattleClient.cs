using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Effects;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>A windowless client with the battle installed, fed server messages by hand and stepped frame by frame.</summary>
public sealed class BattleClient : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly string m_folder = Directory.CreateTempSubdirectory("morv-battle-").FullName;

    public BattleClient()
    {
        CoreState.Reset(m_folder);
        SceneModule.Install();
        (Screens, Interface) = ClientHarness.StartRecorded(new Deployment { Centre = "127.0.0.1:9", Content = "http://127.0.0.1:9/content/" });
        EngineLog.AddSink((level, text) => EngineErrors.Add(level + " " + text));
        ClientLog.Written += (level, text) => Log.Add((level, text));
        Frame();
        GlobalManage.m_globaManage!.Start_Post();
    }

    public RecordingScreens Screens { get; }

    public ConsumerRecorder Interface { get; }

    public List<(Morv.Client.Core.LogLevel Level, string Text)> Log { get; } = [];

    /// <summary>Every line the engine logged, the client's among them.</summary>
    public List<string> EngineErrors { get; } = [];

    public DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("no state store");

    public SceneModule Module => SceneModule.m_instance ?? throw new InvalidOperationException("no scene module");

    public ResourceManager Effects => ResourceManager.m_instance ?? throw new InvalidOperationException("no effect pool");

    /// <summary>Hands the game client one server message, as the transport would.</summary>
    public void Receive(int type, string hexBody) =>
        GameMessageFactory.HandleMessage(
            [new Message { m_type = type, m_seqNum = 0, m_buffer = NetFixture.Hex(hexBody) }],
            GlobalManage.m_globaManage!.GameClient!.m_networkHandle);

    public void Frame()
    {
        Runtime.Current.Tick(FrameSeconds);
        Runtime.Current.EndFrame();
    }

    public void Frames(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    private static readonly TimeSpan AnswerDeadline = TimeSpan.FromSeconds(30);

    public void Until(Func<bool> condition, int maxFrames = 600)
    {
        // Past its frames it goes on while a reply from another thread (a refused connection, say) may still come,
        // yielding between frames, up to a deadline.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condition() && (i < maxFrames || clock.Elapsed < AnswerDeadline); i++)
        {
            Frame();
            if (i >= maxFrames)
            {
                Thread.Yield();
            }
        }

        Assert.True(condition(), "the condition did not come true in " + maxFrames + " frames; scene "
            + Runtime.Current.Scenes.Active.Name + "; log: " + string.Join(" | ", EngineErrors));
    }

    public static Vector2 Flat(Node node) => new(node.Position.X, node.Position.Y);

    public void Dispose()
    {
        Runtime.Reset();
        CoreState.Reset();
        Directory.Delete(m_folder, recursive: true);
    }
}
