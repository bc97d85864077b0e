using System.Reflection;

namespace Morv.Client.Core;

/// <summary>The configuration's values that are set on first use and changed while the client runs.</summary>
public static partial class GameConfig
{
    /// <summary>Minimum seconds between interstitial adverts; the login answer may lower it to 90.</summary>
    public static int AD_INTERVAL_SECONDS = 120;

    /// <summary>Starts after which the rating prompt may be asked; replaced by the remote setting at login.</summary>
    public static int rateCount = 5;

    /// <summary>The application's version text, sent in centre and login requests.</summary>
    public static string VERSION_CODE = ApplicationVersion();

    /// <summary>Whether the analytics, messaging and application services are present; on the desktop their stand-ins always are.</summary>
    public static bool isGoogleAPISupport = true;

    /// <summary>Diagnostic texts appended by animation error handlers.</summary>
    public static string GameConfigTmp = "";

    /// <summary>The connection's last close reason or failure text.</summary>
    public static string GameConfigRelease = "";

    public static bool IsEnableJoystick;
    public static bool battleclose;

    /// <summary>Height above the floor at which effects and bullets are placed, in world units.</summary>
    public static float FLOOR_Y = 0.1f;

    public static Vector3 SELECT_TARGET_SCALE = new(1.2f, 1.2f, 1.2f);
    public static Vector3 NORMAL_SCALE = new(1, 1, 1);

    /// <summary>The store page that the upgrade dialog links to; a deployment setting.</summary>
    public static string UP_URL = "";

    /// <summary>Puts every changeable value back to its first-use value.</summary>
    public static void Reset()
    {
        AD_INTERVAL_SECONDS = 120;
        rateCount = 5;
        VERSION_CODE = ApplicationVersion();
        isGoogleAPISupport = true;
        GameConfigTmp = "";
        GameConfigRelease = "";
        IsEnableJoystick = false;
        battleclose = false;
        FLOOR_Y = 0.1f;
        SELECT_TARGET_SCALE = new(1.2f, 1.2f, 1.2f);
        NORMAL_SCALE = new(1, 1, 1);
        UP_URL = "";
        RICH_TEXT.Reset();
    }

    private static string ApplicationVersion()
    {
        var assembly = typeof(GameConfig).Assembly;
        return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "1.0.0";
    }
}
