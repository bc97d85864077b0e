namespace Morv.Client.Battle;

/// <summary>Where the battle finds the interface root; none in a client without screens, where the calls do nothing.</summary>
public static class BattleScreens
{
    public static IBattleScreens? Current { get; set; }

    public static void Reset() => Current = null;
}
