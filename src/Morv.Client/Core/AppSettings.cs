namespace Morv.Client.Core;

/// <summary>How the application asks to run: frame rate, screen sleep and running in the background.</summary>
public static class AppSettings
{
    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The screen never dims while the game runs.</summary>
    public static bool NeverSleep { get; set; } = true;

    /// <summary>The game keeps running without the focus.</summary>
    public static bool RunInBackground { get; set; } = true;

    public static void Reset()
    {
        TargetFrameRate = 60;
        NeverSleep = true;
        RunInBackground = true;
    }
}
