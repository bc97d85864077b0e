/*
 * Forwards the battle's interface calls to the screen that handles them: most go to the in-game
 * HUD panel, while panel switching and ReadyForApplyGame go to the TUIManage root and closing the
 * death screen goes to the killed panel. It keeps no state of its own. A call whose target is
 * absent is dropped silently, so battle code need not check for a screen first.
 */
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The battle's calls on the interface, handed to the HUD, the death screen and the root.</summary>
public sealed class HudScreens : IBattleScreens
{
    /// <summary>
    /// Looked up again on each call instead of being cached, so a panel that appears or goes later
    /// is respected.
    /// </summary>
    private static TInGamePanel? Hud => TUIManageHud.Panel;

    /// <summary>
    /// Null when there is no HUD, so the caller must cope with a player that has no bar.
    /// </summary>
    public Node? CreateHeroHudInfo(PlayerRole player, sbyte camp, bool own) => Hud?.CreateHeroHudInfo(player, camp, own);

    public Node? CreateMonsterHud(Monster monster, sbyte camp, bool own) => Hud?.CreateMonsterHud(monster, camp, own);

    public void SwitchPanel(string panel, bool hideOthers) => TUIManage.m_instance?.SwitchPanel(panel, hideOthers);

    public void InitInGamePanel(PlayControl tank) => Hud?.InitInGamePanel(tank);

    public void SetExp(int exp, int nextLevelExp) => Hud?.SetExp(exp, nextLevelExp);

    public void setMiniMapCamera(Node? camera) => Hud?.setMiniMapCamera(camera);

    public void SetJoyStickActive(int stick, bool active, bool withHint) => Hud?.SetJoyStickActive(stick, active, withHint);

    /// <summary>
    /// Without a HUD the callback is dropped along with the tip, so nothing that must happen may
    /// wait on onClose.
    /// </summary>
    public void ShowTipTitle(string term, Action? onClose) => Hud?.ShowTipTitle(term, onClose);

    public void CloseKilledPanel() => TUIManageHud.Killed?.Close();

    public void ClosePointAndUpTank() => Hud?.ClosePointAndUpTank();

    public void ShowBattleClose(MorvPointer[] allBattlePointers) => Hud?.ShowBattleClose(allBattlePointers);

    public void ShowLOTClose(RoomPlayer[] rps, byte winside) => Hud?.ShowLOTClose(rps, winside);

    public void ShowTimeClose(MorvPointer[] allPointers) => Hud?.ShowTimeClose(allPointers);

    public void ShowSurviveClose(sbyte medal) => Hud?.ShowSurviveClose(medal);

    public void AddTurret(byte monsterType, short id, float x, float y, SKColor colour) => Hud?.AddTurret(monsterType, id, x, y, colour);

    public void ReadyForApplyGame() => TUIManage.m_instance?.ReadyForApplyGame();
}
