using System.Net;

namespace Morv.Desktop.CommandLine;

/// <summary>What the command line asked for; absent options are null and leave the choice to the game.</summary>
public sealed record DesktopOptions
{
    /// <summary>The centre to play against instead of the local host inside the process.</summary>
    public HostAddress? Centre { get; init; }

    /// <summary>Where content comes from, when not from the centre's own address.</summary>
    public Uri? Content { get; init; }

    /// <summary>Runs the local host alone, without a window.</summary>
    public bool Serve { get; init; }

    /// <summary>Where the local host listens.</summary>
    public IPEndPoint? Listen { get; init; }

    /// <summary>The data folder in place of the system's per-user one, as a full path.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The window's size in window coordinates.</summary>
    public (int Width, int Height) Size { get; init; } = (Engine.Scenes.Screen.DefaultWidth, Engine.Scenes.Screen.DefaultHeight);

    /// <summary>A language tag taken as if it were the device's.</summary>
    public string? Language { get; init; }

    /// <summary>A share link to open once the game stands.</summary>
    public Uri? Link { get; init; }

    /// <summary>The scene to show first in place of the game's own first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Draws frames as fast as they come, for measuring.</summary>
    public bool NoFrameCap { get; init; }

    /// <summary>Draws on the CPU canvas even where OpenGL is there.</summary>
    public bool CpuCanvas { get; init; }
}
