/*
 * Carries calls both ways between the tutorial script in DataEnvironment and the in-battle panel.
 * Install publishes one instance through TutorialHud.Current for the script's calls, and sets
 * static delegates for the HUD's calls back. The bridge keeps no state: each call finds the panel
 * afresh, and without one most calls do nothing.
 */
using Morv.Client.Core;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Tutorial;

/// <summary>The in-battle HUD as the tutorial's script drives it, and the HUD's tutorial calls handed to the script.</summary>
public sealed class HudTutorialBridge : ITutorialHud
{
    /// <summary>
    /// Null when there is no root manager or when the cast finds another panel type, so callers
    /// must allow for null.
    /// </summary>
    private static TInGamePanel? Panel =>
        TUIManage.m_instance?.GetTInGamePanel() as TInGamePanel;

    /// <summary>Makes the HUD the tutorial's and gives the HUD the tutorial's answers.</summary>
    public static void Install()
    {
        TutorialHud.Current = new HudTutorialBridge();
        HudServices.TutorialFire = static (caster, skill) => DataEnvironment.m_instance?.ServerFire(caster, skill, false);
        // The step is added to tutorial_step: from the initial -1, a step of 1 offers ball 0.
        HudServices.NextTutorialSkill = static step => DataEnvironment.m_instance?.NextTutorialSkill(step);
        DataEnvironment.SetCoolDownTable = static table =>
        {
            // Without a panel the table is dropped, not kept for a later one.
            if (Panel is { } panel)
            {
                panel.coolDownTable = table;
            }
        };
    }

    public void ShowTipTitle(string term, Action? action)
    {
        if (Panel is { } panel)
        {
            panel.ShowTipTitle(term, action);
        }
        else
        {
            // The action carries the script onward, so it must run even when no banner can be
            // shown.
            action?.Invoke();
        }
    }

    public void SetJoyStickActive(int stick, bool active, bool withHint) => Panel?.SetJoyStickActive(stick, active, withHint);

    /// <summary>
    /// Other names, such as "auto", are searched as paths under the panel's node; a listed tip that
    /// is null stays null, with no search.
    /// </summary>
    public Node? Tip(string path) => Panel is not { } panel ? null : path switch
    {
        "leftTip" => panel.leftTip,
        "rightTip" => panel.rightTip,
        "autoTip" => panel.autoTip,
        "midTip" => panel.midTip,
        "midTip2" => panel.midTip2,
        _ => panel.Node.Find(path),
    };

    public void ShowTutorialSlot() => Panel?.ShowTutorialSlot();

    public void UpdateSlot(sbyte[] icons) => Panel?.UpdateSlot(icons);

    public void ShowMidTip() => Panel?.midTip?.SetActive(true);

    public void CloseMidTip() => Panel?.CloseMidTip();

    public void ShowMidTip2() => Panel?.ShowMidTip2();

    public void CloseMidTip2(int step) => Panel?.CloseMidTip2(step);

    public void ShowHand(Node target, SKColor colour) => Panel?.ShowHand(target, colour, false);

    public void AutoFire(bool off) => Panel?.AutoFire(off);

    public void CloseSkillDesc() => Panel?.CloseSkillDesc();

    /// <summary>Opens the battle-end screen, whose tutorial card goes back to the menu by itself; without one, back at once.</summary>
    public void GetClosePanel()
    {
        // Asks the root manager, not Panel, so the end screen doesn't depend on the in-battle
        // panel.
        if (TUIManage.m_instance is { } root && root.panelDictionary.ContainsKey(TUIManage.CLOSE))
        {
            root.ShowPanel(TUIManage.CLOSE);
        }
        else
        {
            SceneModule.Back2StartMenu(true);
        }
    }
}
