namespace Morv.Client.Core;

/// <summary>What the platform's own layer would tell of the device; the desktop tells nothing.</summary>
public static class PlatfromUtils
{
    /// <summary>The device's country; unknown on the desktop.</summary>
    public static string GetCountry() => "NULL";

    /// <summary>The platform's SDK level; none on the desktop.</summary>
    public static int GetSDKLevel() => 0;
}
