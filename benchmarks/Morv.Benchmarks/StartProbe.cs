using System.Numerics;
using Morv.Desktop.CommandLine;
using Morv.Desktop.Hosting;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Benchmarks;

/// <summary>
/// Starts as the program does and says "= shown" once the first screen has been shown: the game with its local
/// host up to a frame that shows its sign-in buttons (they may still be sliding in), or a bare window with one label.
/// </summary>
internal static class StartProbe
{
    public static int Game(string folder)
    {
        // As the program plays: the local host starts while the window opens.
        Mark("main");
        var options = new DesktopOptions { DataFolder = folder };
        var deployment = MorvGameEntry.LoadDeployment();
        var starting = DesktopApp.StartLocalHost(options, new LocalHostEntry(deployment.GuestCredential))!;
        using var host = DesktopHost.Open(options, out var failure);
        Mark("window open");
        if (host is null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }

        var platform = host.CreatePlatform();
        Runtime.Reset(platform);
        FrameDrawer.GpuContext = host.GpuContext;
        var running = starting.GetAwaiter().GetResult();
        Mark("local host started");
        try
        {
            var game = new MorvGameEntry(deployment);
            game.Register(new GameLaunch(options, new HostAddress(running.Address.Address.ToString(), running.Address.Port), platform));
            Mark("game registered");
            Runtime.Current.Scenes.Load(game.FirstScene);
            Mark("first scene loading");
            RunUntilShown(host, game.Drawer, () => MenuPlayer.IsShown("StartMenu/register/guest"));
            return 0;
        }
        finally
        {
            Runtime.Reset();
            running.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public static int Bare()
    {
        var options = new DesktopOptions { DataFolder = Directory.CreateTempSubdirectory("morv-bench-start-").FullName };
        using var host = BenchWindow.Open(options);
        if (host is null)
        {
            return 1;
        }

        var root = Runtime.Current.Scenes.Persistent.Add("ui");
        root.AddComponent<UiCanvas>();
        var label = root.AddChild("label").AddComponent<Label>();
        label.Size = new Vector2(600, 100);
        label.Text = "Morv";
        RunUntilShown(host, new Drawer(), () => true);
        Runtime.Reset();
        Directory.Delete(options.DataFolder, recursive: true);
        return 0;
    }

    /// <summary>Runs frames until the condition holds after a frame has been shown, then says so and closes.</summary>
    private static void RunUntilShown(DesktopHost host, IFrameDrawer drawer, Func<bool> shown)
    {
        host.FrameStarting = () =>
        {
            if (host.FramesShown == 1)
            {
                Mark("first frame shown");
            }

            if (host.FramesShown > 0 && shown())
            {
                Mark("shown");
                Console.WriteLine("= shown");
                Console.Out.Flush();
                host.RequestClose();
            }
        };
        host.Run(drawer);
    }

    /// <summary>With MORV_BENCH_PROFILE set, says on the error output how long after the process's start a step ended.</summary>
    private static void Mark(string step)
    {
        if (Environment.GetEnvironmentVariable("MORV_BENCH_PROFILE") is { Length: > 0 })
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            Console.Error.WriteLine($"# start {step}: {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms");
        }
    }

    /// <summary>The frame's passes alone, as the game draws.</summary>
    private sealed class Drawer : IFrameDrawer
    {
        public void Draw(SkiaSharp.SKCanvas canvas, int width, int height) => FrameDrawer.Draw(canvas, width, height);
    }
}
