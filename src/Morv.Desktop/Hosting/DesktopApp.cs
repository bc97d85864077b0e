using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Morv.Desktop.CommandLine;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Hosting;

/// <summary>The program: reads the command line, then runs the local host alone or opens the game's window.</summary>
public static class DesktopApp
{
    /// <summary>Where the local host listens unless told otherwise; it takes a free port when this one is taken.</summary>
    public static readonly IPEndPoint DefaultListen = new(IPAddress.Loopback, 8081);

    private const string Program = "morv";

    /// <summary>Runs the program and returns its exit code: 0 when it ended as asked, non-zero for a wrong command line
    /// or a failure.</summary>
    public static int Run(string[] args, IGameEntry game, ILocalHost? localHost)
    {
        var commandLine = new DesktopCommandLine();
        commandLine.Root.SetAction(result => Start(commandLine.ToOptions(result), game, localHost));
        return commandLine.Parse(args).Invoke();
    }

    private static int Start(DesktopOptions options, IGameEntry game, ILocalHost? localHost)
    {
        EngineLog.AddSink(WriteLog);
        try
        {
            return options.Serve ? Serve(options, localHost) : Play(options, game, localHost);
        }
        finally
        {
            EngineLog.RemoveSink(WriteLog);
        }
    }

    private static int Serve(DesktopOptions options, ILocalHost? localHost)
    {
        if (localHost is null)
        {
            Console.Error.WriteLine($"{Program}: this build has no local host to serve");
            return 1;
        }

        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        var folder = options.DataFolder ?? Window.SdlPlatform.SystemDataFolder();
        Window.SdlPlatform.CreateDataFolder(folder);
        IRunningLocalHost running;
        try
        {
            running = localHost.StartAsync(options.Listen ?? DefaultListen, folder, false, stop.Token).GetAwaiter().GetResult();
        }
        catch (LocalHostUnavailableException exception)
        {
            Console.Error.WriteLine($"{Program}: {exception.Message}");
            return 1;
        }

        Console.WriteLine($"Local host listening on {running.Address}; Ctrl+C ends it");
        stop.Token.WaitHandle.WaitOne();
        running.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
    }

    private static int Play(DesktopOptions options, IGameEntry game, ILocalHost? localHost)
    {
        // The local host starts while the window opens: each takes a good part of the start.
        var starting = StartLocalHost(options, localHost);
        using var host = DesktopHost.Open(options, out var failure);
        if (host is null)
        {
            Console.Error.WriteLine($"{Program}: {failure}");
            StopUnused(starting);
            return 1;
        }

        // An interrupt or a request to terminate closes the window as its close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        IPlatform platform;
        try
        {
            platform = host.CreatePlatform();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot be made (a file in its way, no rights) ends the start in one line.
            Console.Error.WriteLine($"{Program}: cannot use the data folder: {exception.Message}");
            StopUnused(starting);
            return 1;
        }

        Runtime.Reset(platform);
        Engine.Drawing.FrameDrawer.GpuContext = host.GpuContext;
        IRunningLocalHost? running = null;
        try
        {
            var centre = options.Centre;
            if (starting is not null)
            {
                running = starting.GetAwaiter().GetResult();
                centre = new HostAddress(running.Address.Address.ToString(), running.Address.Port);
                EngineLog.Info($"Local host listening on {running.Address}");
            }

            game.Register(new GameLaunch(options, centre, platform));
            var scene = options.Scene ?? game.FirstScene;
            if (!Runtime.Current.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"{Program}: there is no scene named '{scene}'");
                return 2;
            }

            Runtime.Current.Scenes.Load(scene);
            host.Run(game.Drawer);
            return 0;
        }
        finally
        {
            running?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            host.RequestClose();
        }
    }

    /// <summary>
    /// Starts the local host on a worker thread when the game plays against it (no centre named); its data folder is
    /// the one the window's platform will use.
    /// </summary>
    public static Task<IRunningLocalHost>? StartLocalHost(DesktopOptions options, ILocalHost? localHost)
    {
        if (options.Centre is not null || localHost is null)
        {
            return null;
        }

        var folder = options.DataFolder ?? Window.SdlPlatform.SystemDataFolder();
        return Task.Run(() =>
        {
            Window.SdlPlatform.CreateDataFolder(folder);
            return localHost.StartAsync(options.Listen ?? DefaultListen, folder, true, CancellationToken.None);
        });
    }

    /// <summary>
    /// Ends a local host started for a game that does not start. A start of it that failed has nothing to end; its
    /// failure is not told again, as the caller has told why the game does not start (the data folder, say).
    /// </summary>
    private static void StopUnused(Task<IRunningLocalHost>? starting)
    {
        if (starting is null)
        {
            return;
        }

        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        else if (starting.Exception is { } failure)
        {
            EngineLog.Info($"The local host did not start either: {failure.GetBaseException().Message}");
        }
    }

    private static void WriteLog(LogLevel level, string text)
    {
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(text);
        }
        else
        {
            Console.Error.WriteLine($"{level}: {text}");
        }
    }
}
