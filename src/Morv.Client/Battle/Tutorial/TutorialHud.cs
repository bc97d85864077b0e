namespace Morv.Client.Battle.Tutorial;

/// <summary>Where the tutorial finds the HUD; none in a client without screens, where the tutorial only plays its objects.</summary>
public static class TutorialHud
{
    public static ITutorialHud? Current { get; set; }

    public static void Reset() => Current = null;
}
