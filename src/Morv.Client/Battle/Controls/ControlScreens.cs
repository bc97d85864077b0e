using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>The HUD that the local tank's controls talk to; none when no HUD is installed.</summary>
public static class ControlScreens
{
    static ControlScreens() => Runtime.Resetting += Reset;

    /// <summary>The HUD, set by the interface when it builds the battle panel.</summary>
    public static IControlScreens? Current { get; set; }

    public static void Reset() => Current = null;
}
