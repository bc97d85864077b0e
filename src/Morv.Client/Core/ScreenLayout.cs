namespace Morv.Client.Core;

/// <summary>The user interface's layout as the login scene fixes it: 720 units high and as wide as the screen's aspect asks.</summary>
public static class ScreenLayout
{
    /// <summary>Layout height in units.</summary>
    public const int Height = 720;

    /// <summary>Left margin for screens wider than twice their height.</summary>
    public const int WideLeftMargin = 50;

    public static int activeHeight { get; private set; } = Height;

    public static float activeAspectRatio { get; private set; } = 16f / 9f;

    public static int activeWidth { get; private set; } = 1280;

    /// <summary>The left margin; untouched (0 unless the interface sets it) for aspects of 2 or less.</summary>
    public static int leftMargin4iphonex { get; set; }

    /// <summary>Fixes the layout for a screen of the given pixels.</summary>
    public static void Fix(int screenWidth, int screenHeight)
    {
        activeHeight = Height;
        activeAspectRatio = (float)screenWidth / screenHeight;
        activeWidth = (int)(activeAspectRatio * Height);
        if (activeAspectRatio > 2.0f)
        {
            leftMargin4iphonex = WideLeftMargin;
        }
    }

    public static void Reset()
    {
        activeHeight = Height;
        activeAspectRatio = 16f / 9f;
        activeWidth = 1280;
        leftMargin4iphonex = 0;
    }
}
