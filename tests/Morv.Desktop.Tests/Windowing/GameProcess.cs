/*
 * Runs the desktop program as a child process for the tests and collects its two output streams
 * while it runs. Start launches it and begins reading; the stream events then pass each line to
 * Keep, while a test polls Output and Errors or blocks in WaitForExit. Disposing ends a program
 * that is still running, so a test that fails halfway leaves no process behind.
 */
using System.Diagnostics;

namespace Morv.Desktop.Tests.Windowing;

/// <summary>The desktop program run as a player runs it, with what it prints kept line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// This list is also the lock for both lists, so Keep and the two properties have to take it
    /// even when they touch only _errors.
    /// </summary>
    private readonly List<string> _output = [];
    private readonly List<string> _errors = [];

    private GameProcess(Process process)
    {
        _process = process;
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Morv.Desktop.exe" : "Morv.Desktop");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>
    /// The child inherits the test run's environment, changed by the given entries: a null value
    /// removes the variable, another value sets it.
    /// </summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        var game = new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("The program did not start"));
        // Both handlers are attached before reading begins, so the first lines cannot slip past
        // them.
        game._process.OutputDataReceived += (_, e) => game.Keep(game._output, e.Data);
        game._process.ErrorDataReceived += (_, e) => game.Keep(game._errors, e.Data);
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        // A program that reads its input meets the end of it at once instead of waiting.
        game._process.StandardInput.Close();
        return game;
    }

    /// <summary>
    /// Returns a copy made under the lock, so a caller can go through it while further lines
    /// arrive.
    /// </summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (_output)
            {
                return [.. _output];
            }
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_output)
            {
                return [.. _errors];
            }
        }
    }

    /// <summary>Waits for the program to end and returns its exit code; fails when it does not end in time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill();
            throw new TimeoutException($"The program did not end; it printed:\n{string.Join('\n', Output.Concat(Errors))}");
        }

        // The second wait lets the last lines of output arrive.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end as the system does at log-out.</summary>
    public void Terminate() => Tools.Run("", "kill", "-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    /// <summary>
    /// The stream events come on other threads, hence the lock. A null line marks the end of a
    /// stream and is not kept.
    /// </summary>
    private void Keep(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            lines.Add(line);
        }
    }
}
