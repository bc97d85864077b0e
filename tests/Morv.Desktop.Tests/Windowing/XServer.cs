using System.Diagnostics;

namespace Morv.Desktop.Tests.Windowing;

/// <summary>
/// The X display the window tests open the window on: the one in DISPLAY, or a virtual one started on a free
/// display number and ended with the tests.
/// </summary>
public sealed class XServer : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 190;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process? _xvfb;

    public XServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        if (!Tools.Exists("Xvfb"))
        {
            Display = "";
            return;
        }

        for (var number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (Taken(number))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            var xvfb = Process.Start(start)!;
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var watch = Stopwatch.StartNew();
            while (!File.Exists(socket) && !xvfb.HasExited && watch.Elapsed < StartTimeout)
            {
                Thread.Yield();
                xvfb.WaitForExit(TimeSpan.FromMilliseconds(20));
            }

            if (File.Exists(socket) && !xvfb.HasExited)
            {
                _xvfb = xvfb;
                Display = $":{number}";
                return;
            }

            // Another server took the number meanwhile: the next one.
            if (!xvfb.HasExited)
            {
                Stop(xvfb);
            }

            xvfb.Dispose();
        }

        throw new InvalidOperationException($"Xvfb did not start on any display from :{FirstDisplay} to :{LastDisplay}");
    }

    /// <summary>The display to open windows on; empty when there is none and Xvfb is not installed.</summary>
    public string Display { get; }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Missing =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Tools.Exists("Xvfb")
            ? MissingTools()
            : "Xvfb is not installed (Debian: apt-get install xvfb xdotool imagemagick); ./test installs it when run as root";

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            // Asked to end, the server removes its lock file and socket; killed outright, it leaves them behind.
            Stop(_xvfb);
        }

        _xvfb?.Dispose();
    }

    private static void Stop(Process xvfb)
    {
        using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            UseShellExecute = false,
        }))
        {
            term?.WaitForExit();
        }

        if (!xvfb.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    /// <summary>
    /// Whether a server holds the display number. A lock whose server has died (a test run cut off) leaves the
    /// number free: Xvfb removes such a lock itself when it starts.
    /// </summary>
    private static bool Taken(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }

        try
        {
            var pid = int.Parse(File.ReadAllText(lockFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            using var holder = Process.GetProcessById(pid);
            return !holder.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or IOException or InvalidOperationException)
        {
            // No such process, or a lock that cannot be read: a lock being written is taken, a dead one is not.
            return exception is FormatException or IOException;
        }
    }

    private static string? MissingTools() =>
        Tools.Exists("xdotool") && Tools.Exists("import")
            ? null
            : "xdotool or ImageMagick's import is not installed (Debian: apt-get install xdotool imagemagick)";
}
