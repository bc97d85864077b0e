namespace Morv.Client.Core;

/// <summary>Where the core finds the screens; none while the client runs without its user interface.</summary>
public static class CoreScreens
{
    /// <summary>The screens, set when the user-interface root is made.</summary>
    public static ICoreScreens? Current { get; set; }

    public static void Reset() => Current = null;
}
