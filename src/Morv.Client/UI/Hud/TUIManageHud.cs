using Morv.Client.UI.Results;
using Morv.Client.UI.Root;

namespace Morv.Client.UI.Hud;

/// <summary>The HUD's screens as the interface root holds them: the HUD, the death screen and the battle-end screen.</summary>
public static class TUIManageHud
{
    /// <summary>The HUD component, or none before the root has its panel.</summary>
    public static TInGamePanel? Panel => TUIManage.m_instance?.PanelPart<IInGamePanel>(TUIManage.PANEL_INGAME) as TInGamePanel;

    /// <summary>The death screen, or none (logged).</summary>
    public static KilledPanel? Killed => TUIManage.m_instance?.PanelPart<IKilledPanel>(TUIManage.KILLED_PANEL) as KilledPanel;

    /// <summary>The battle-end screen, or none (logged).</summary>
    public static BattleClosePanel? Close => TUIManage.m_instance?.PanelPart<IBattleClosePanel>(TUIManage.CLOSE) as BattleClosePanel;
}
