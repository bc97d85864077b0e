using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>What the offline tutorial asks of the in-battle HUD: banners, sticks, tips, the slot offer and the end panel.</summary>
public interface ITutorialHud
{
    /// <summary>Shows a banner with a term; runs the action when the banner has been shown.</summary>
    void ShowTipTitle(string term, Action? action);

    /// <summary>Shows or hides a stick (0 movement, 1 fire), with its hint.</summary>
    void SetJoyStickActive(int stick, bool active, bool withHint);

    /// <summary>A tip object of the HUD by path ("leftTip", "rightTip", "autoTip", "midTip", "auto"); none when missing.</summary>
    Node? Tip(string path);

    /// <summary>Opens the slot bar with the hand on its add-slot button.</summary>
    void ShowTutorialSlot();

    /// <summary>Puts skills (by icon) into the slots.</summary>
    void UpdateSlot(sbyte[] icons);

    void ShowMidTip();

    void CloseMidTip();

    void ShowMidTip2();

    /// <summary>Hides the firework tip when the fire phase reaches a step.</summary>
    void CloseMidTip2(int step);

    /// <summary>Points the HUD's hand at an object.</summary>
    void ShowHand(Node target, SkiaSharp.SKColor colour);

    /// <summary>Resets the auto mode; with <paramref name="off"/> to none.</summary>
    void AutoFire(bool off);

    void CloseSkillDesc();

    /// <summary>Opens the battle-end panel, whose tutorial layout returns to the start menu.</summary>
    void GetClosePanel();
}
