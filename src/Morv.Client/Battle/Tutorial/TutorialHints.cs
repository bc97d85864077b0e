using Morv.Client.Core;

namespace Morv.Client.Battle.Tutorial;

/// <summary>
/// The words beside the tutorial's banners and tips. Every hint names the touch control and the keyboard or mouse
/// that works as the same finger, so that it makes sense whichever the player uses.
/// </summary>
public static class TutorialHints
{
    /// <summary>The hint term under a banner of the script, or none for a banner without one.</summary>
    public static string? ForBanner(string banner) => banner switch
    {
        "TIP_MOVE" => "TUTORIAL_TIP_MOVE",
        "TIP_POWER" => "TUTORIAL_TIP_POWER",
        "TIP_FIRE" => "TUTORIAL_TIP_FIRE",
        _ => null,
    };

    /// <summary>The hint term of one of the HUD's tip objects, or none for an object without one.</summary>
    public static string? ForTip(string tip) => tip switch
    {
        "leftTip" => "TUTORIAL_TIP_MOVE",
        "rightTip" => "TUTORIAL_TIP_FIRE",
        "autoTip" => "TUTORIAL_TIP_AUTO",
        "midTip" => "TUTORIAL_TIP_AIM",
        "midTip2" or "tipmid3" => "TUTORIAL_TIP_FIREWORK",
        "slot" => "TUTORIAL_TIP_SLOT",
        "ball" => "TUTORIAL_TIP_PICKUP",
        "skill" => "TUTORIAL_TIP_SKILL",
        "target" => "TUTORIAL_TIP_TARGET",
        _ => null,
    };

    /// <summary>The hint of a tip in the interface language, or empty for a tip without one.</summary>
    public static string TextForTip(string tip) => ForTip(tip) is { } term ? ScriptLocalization.Get(term) : "";
}
