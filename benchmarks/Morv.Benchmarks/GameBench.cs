using System.Globalization;
using Morv.Client.Core;
using Morv.Desktop.CommandLine;
using Morv.Desktop.Hosting;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.LocalHost;

namespace Morv.Benchmarks;

/// <summary>
/// The real game in the real window with its local host inside the process, played by a script: a menu at rest,
/// then twenty battles, the first of them crowded and measured. Prints its figures as "= name value" lines.
/// </summary>
internal sealed partial class GameBench
{
    private const int Battles = 20;

    /// <summary>Battles played; MORV_BENCH_BATTLES gives fewer for a quick look at the battle's figures.</summary>
    private static readonly int BattlesPlayed =
        int.TryParse(Environment.GetEnvironmentVariable("MORV_BENCH_BATTLES"), out var battles) && battles is > 0 and < Battles ? battles : Battles;
    private const int CrowdedFrames = 1500;
    private const int UpdateFrames = 1500;
    private const int IdleFrames = 600;

    private readonly DesktopHost _host;
    private readonly bool _prepareOnly;
    private readonly FrameSampler _sampler = new(CrowdedFrames);
    private readonly List<Morv.Client.Net.Message> _batch = [];

    /// <summary>Frames between two counts of the bullets in flight, which the crowd keeps steady.</summary>
    private const int BulletCountFrames = 10;

    private int _fed;
    private Crowd? _crowd;
    private SwitchedDrawer? _drawing;

    /// <summary>Set by MORV_BENCH_PROFILE: the frames are drawn pass by pass and timed, and allocations sampled by type.</summary>
    private PhaseProfile? _profile;
    private AllocationTypes? _allocations;

    private GameBench(DesktopHost host, bool prepareOnly)
    {
        _host = host;
        _prepareOnly = prepareOnly;
    }

    /// <summary>Runs the game in a data folder; with <paramref name="prepareOnly"/> it only signs in and names the player.</summary>
    public static int Run(string folder, bool prepareOnly)
    {
        var options = new DesktopOptions { NoFrameCap = true, DataFolder = folder };
        using var host = BenchWindow.Open(options);
        if (host is null)
        {
            return 1;
        }

        var platform = Runtime.Current.Platform;
        EngineLog.AddSink(WriteLog);
        var deployment = MorvGameEntry.LoadDeployment();
        var local = LocalHostServer.Start(new LocalHostOptions
        {
            CentrePort = 0,
            DataDirectory = Path.Combine(folder, "localhost"),
            GuestCredential = deployment.GuestCredential,
            TanksPerBattle = 1,
            TimeAttackLength = TimeSpan.FromHours(1),
        });
        try
        {
            var game = new MorvGameEntry(deployment);
            game.Register(new GameLaunch(options, new HostAddress("127.0.0.1", local.CentrePort), platform));
            Runtime.Current.Scenes.Load(game.FirstScene);
            var bench = new GameBench(host, prepareOnly);
            IFrameDrawer drawer = game.Drawer;
            if (Environment.GetEnvironmentVariable("MORV_BENCH_PROFILE") is { Length: > 0 })
            {
                drawer = bench._profile = new PhaseProfile(game.Drawer);
                bench._allocations = new AllocationTypes();
            }

            drawer = bench._drawing = new SwitchedDrawer(drawer);

            var script = new Script(bench.Play());
            host.FrameStarting = () =>
            {
                bench._profile?.OnFrameStart();
                bench.Feed();
                if (!script.Step())
                {
                    host.RequestClose();
                }

                bench._sampler.OnFrameStart(host);
            };
            host.Run(drawer);
            bench._crowd?.Dispose();
            bench._allocations?.Dispose();
            if (script.Failure is { } error)
            {
                Console.Error.WriteLine($"the benchmark's play failed (the screen then is {SaveScreen()}): {error}");
                return 1;
            }

            return 0;
        }
        finally
        {
            Runtime.Reset();
            local.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private void Profile(bool on, string what)
    {
        if (_profile is not { } profile || _allocations is not { } allocations)
        {
            return;
        }

        profile.Recording = on;


        allocations.Recording = on;
        if (!on)
        {
            Console.WriteLine($"# profile of {what}");
            profile.Print();
            allocations.Print(what);
        }
    }

    /// <summary>Saves the screen as it is into a picture in the temporary folder; its path.</summary>
    private static string SaveScreen()
    {
        var path = Path.Combine(Path.GetTempPath(), "morv-bench-failure.png");
        using var picture = FrameDrawer.RenderImage(Screen.Width, Screen.Height);
        using var png = picture.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    private static void WriteLog(Morv.Engine.Scenes.LogLevel level, string text)
    {
        if (level >= Morv.Engine.Scenes.LogLevel.Error)
        {
            Console.Error.WriteLine($"{level}: {text}");
        }
    }

    private static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"= {name} {value:R}"));

    /// <summary>Hands the client the frames the crowd's server has sent since the last frame, as its transport would.</summary>
    private void Feed()
    {
        if (_crowd is not { } crowd)
        {
            return;
        }

        // Counting walks every bullet, which is the benchmark's own work rather than the game's: done now and then.
        if (_fed++ % BulletCountFrames == 0)
        {
            crowd.LiveBullets = LiveBullets();
        }

        while (crowd.TryTake(out var frame))
        {
            if (Morv.Wire.Frame.TrySplitContent(frame.AsSpan(4), out var received))
            {
                _batch.Add(new Morv.Client.Net.Message { m_type = received.Type, m_seqNum = received.Sequence, m_buffer = received.Body });
            }
        }

        if (_batch.Count > 0 && GlobalManage.m_globaManage?.GameClient is { } client)
        {
            Morv.Client.Net.GameMessageFactory.HandleMessage(_batch, client.m_networkHandle);
        }

        _batch.Clear();
    }

    private static int LiveBullets()
    {
        if (DataEnvironment.m_instance?.BulletParent is not { IsDestroyed: false } parent)
        {
            return 0;
        }

        var live = 0;
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                live++;
            }
        }

        return live;
    }

    /// <summary>Resident memory of the process, bytes.</summary>
    private static long Resident()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>Memory still reachable once every collection has run, bytes.</summary>
    private static long LiveMemory()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(true);
    }
}
