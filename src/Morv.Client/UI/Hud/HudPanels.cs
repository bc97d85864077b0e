using Morv.Client.UI.Results;
using Morv.Client.UI.Root;

namespace Morv.Client.UI.Hud;

/// <summary>Adds the HUD, the death screen and the battle-end screen to the interface root.</summary>
public static class HudPanels
{
    /// <summary>Registers the three screens; call before the root is built.</summary>
    public static void Install()
    {
        UiPanels.Register(TUIManage.PANEL_INGAME, _ => TInGamePanelLayout.Build(new TInGamePanel()));
        UiPanels.Register(TUIManage.KILLED_PANEL, _ => KilledPanelLayout.Build(new KilledPanel()));
        UiPanels.Register(TUIManage.CLOSE, _ => BattleClosePanelLayout.Build(new BattleClosePanel()));
        HudControlScreens.Install();
    }

    /// <summary>The screens' process-wide state back to its start.</summary>
    public static void Reset()
    {
        HudServices.Reset();
        TInGamePanel.ResetStatics();
    }
}
