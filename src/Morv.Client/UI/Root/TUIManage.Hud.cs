/*
 * Passes battle calls arriving at the root on to whatever shows or holds their result. Display
 * calls look up a panel part by its key, such as PANEL_INGAME, KILLED_PANEL or CLOSE, and are
 * dropped when the lookup gives null; another group goes through GetTInGamePanel and uses its
 * result directly, with no null check. The handlers at the end work on the local tank instead:
 * they ask LocalTank for it and change nothing when it gives null. No battle state is kept here;
 * it lives in the panels and in the tank.
 */
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.UI.Root;

/// <summary>The battle's calls that the root hands on to the battle display, the death screen and the local tank.</summary>
public sealed partial class TUIManage
{
    /// <summary>The HUD value index of the score.</summary>
    public const int HudScore = 2;

    /// <summary>
    /// The node comes from the in-game panel part, so the caller gets null when that part is absent
    /// and must be ready for it.
    /// </summary>
    public Node? CreateHeroHudInfo(PlayerRole hero, sbyte camp, bool self) => PanelPart<IInGamePanel>(PANEL_INGAME)?.CreateHeroHudInfo(hero, camp, false);

    /// <summary>
    /// Null comes back when the in-game panel part is absent, as for the hero's HUD.
    /// </summary>
    public Node? CreateMonsterHud(Monster monster, sbyte camp, bool self) => PanelPart<IInGamePanel>(PANEL_INGAME)?.CreateMonsterHud(monster, camp, false);

    public void InitInGamePanel(PlayControl tank) => PanelPart<IInGamePanel>(PANEL_INGAME)?.InitInGamePanel(tank);

    public void SetExp(int exp, int nextLevelExp) => PanelPart<IInGamePanel>(PANEL_INGAME)?.SetExp(exp, nextLevelExp);

    public void setMiniMapCamera(Node? camera) => PanelPart<IInGamePanel>(PANEL_INGAME)?.setMiniMapCamera(camera);

    public void SetJoyStickActive(int stick, bool active, bool withHint) => PanelPart<IInGamePanel>(PANEL_INGAME)?.SetJoyStickActive(stick, active, withHint);

    public void ShowTipTitle(string term, Action? onClose) => PanelPart<IInGamePanel>(PANEL_INGAME)?.ShowTipTitle(term, onClose);

    public void ClosePointAndUpTank() => PanelPart<IInGamePanel>(PANEL_INGAME)?.ClosePointAndUpTank();

    public void AddTurret(byte monsterType, short id, float x, float y, SKColor colour) =>
        PanelPart<IInGamePanel>(PANEL_INGAME)?.AddTurret(monsterType, id, x, y, colour);

    /// <summary>
    /// Goes to the part under KILLED_PANEL, not to the in-game panel, so it has no effect while
    /// that part is absent.
    /// </summary>
    public void CloseKilledPanel() => PanelPart<IKilledPanel>(KILLED_PANEL)?.CloseKilledPanel();

    /// <summary>
    /// This and the other three battle-end displays below share the CLOSE key and the
    /// IBattleClosePanel part; they differ only in the method called and the data passed.
    /// </summary>
    public void ShowBattleClose(MorvPointer[] allBattlePointers) => PanelPart<IBattleClosePanel>(CLOSE)?.ShowBattleClose(allBattlePointers);

    public void ShowLOTClose(RoomPlayer[] rps, byte winside) => PanelPart<IBattleClosePanel>(CLOSE)?.ShowLOTClose(rps, winside);

    public void ShowTimeClose(MorvPointer[] allPointers) => PanelPart<IBattleClosePanel>(CLOSE)?.ShowTimeClose(allPointers);

    public void ShowSurviveClose(sbyte medal) => PanelPart<IBattleClosePanel>(CLOSE)?.ShowSurviveClose(medal);

    /// <summary>
    /// From here to SetKillNum the panel comes from GetTInGamePanel and is used without a null
    /// test, so these calls rely on it giving a panel, unlike the lookups above that skip an absent
    /// part.
    /// </summary>
    public void ShowHudInfo(LivingObject hero) => GetTInGamePanel().ShowHudInfo(hero);

    public void ClearHudInfo() => GetTInGamePanel().ClearHudInfo();

    /// <summary>
    /// A bool answer has to come from a real panel, so there is no fallback value for an absent
    /// one.
    /// </summary>
    public bool IsInCD(int skillIndex) => GetTInGamePanel().IsInCD(skillIndex);

    public void ResetInGamePanel() => GetTInGamePanel().ResetInGamePanel();

    /// <summary>Index 2 is the score; other indexes change nothing.</summary>
    public void SetHudInfo(int index, int value)
    {
        // For example, index 2 with value 150 sets the score to 150, while index 3 with the same
        // value leaves the panel untouched.
        if (index == HudScore)
        {
            GetTInGamePanel().SetScore(value);
        }
    }

    public void ShowSkillUpgrade(byte skillPoint, bool getPoint) => GetTInGamePanel().ShowPoints(skillPoint, getPoint);

    public void SetKillNum(int killNum) => GetTInGamePanel().SetKill(killNum);

    /// <summary>The equipment cells are not shown.</summary>
    public void SetEquipmentCell(int impactedCell, LoLEquipment[] lolequipments)
    {
    }

    /// <summary>The log-out display is not shown.</summary>
    public void ShowLogOutInfo(sbyte victoryCamp)
    {
    }

    public void Handle_FLOAT_NUMBER_NOTIFY_REQ(byte targetType, int targetId, int number, byte numberType, int skillID, int viewID) =>
        PanelPart<IInGamePanel>(PANEL_INGAME)?.ShowFloatNumber(targetType, targetId, number, numberType, skillID, viewID);

    public void ShowKillNote(int killerId, byte killerType, int deadId, string killerName, byte reviveSec, sbyte killcamp) =>
        PanelPart<IInGamePanel>(PANEL_INGAME)?.ShowKillNote(killerId, killerType, deadId, killerName, reviveSec, killcamp);

    public void ShowPublicKillNote(string killerName, string deadName, byte players) =>
        PanelPart<IInGamePanel>(PANEL_INGAME)?.ShowPublicKillNote(killerName, deadName, players);

    public void UpdateRank(MorvPointer[] pointers, short kingid, short kingx, short kingy, short remainSec) =>
        PanelPart<IInGamePanel>(PANEL_INGAME)?.UpdateRank(pointers, kingid, kingx, kingy, remainSec);

    public void CloseUpTank(bool checkUpAgain) => PanelPart<IInGamePanel>(PANEL_INGAME)?.CloseUpTank(checkUpAgain);

    public void CloseGoldRevive(byte revive, string msg) => PanelPart<IKilledPanel>(KILLED_PANEL)?.CloseGoldRevive(revive, msg);

    /// <summary>
    /// The level and the points are set together on the local tank; when there is none, both values
    /// are dropped and not kept for a later tank.
    /// </summary>
    public void Handle_LEVEL_UP_REQ(byte level, byte unallocatedSkillPoint)
    {
        if (LocalTank("raise the local tank's level") is { } tank)
        {
            tank.SetLevel(level);
            tank.UnallocatedSkillPoint = unallocatedSkillPoint;
        }
    }

    public void Handle_SET_SKILL_LEVELS_REQ(byte unallocatedSkillPoint, byte[] skillLevels)
    {
        if (LocalTank("set the local tank's skill levels") is not { } tank)
        {
            return;
        }

        // The array from the message becomes the tank's own reference, so a later change to that
        // array would show in the tank too.
        tank.skillLevels = skillLevels;
        // Logs a spent point only when none is left and the tank is above level 1. At level 3 with
        // 0 points left it logs; with 1 point left, or at level 1, it does not. The level is the
        // one the tank holds now, so an earlier level message affects the result.
        if (unallocatedSkillPoint == 0 && tank.level > 1)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_Up_point);
        }

        tank.UnallocatedSkillPoint = unallocatedSkillPoint;
    }

    public void Handle_READ_STH_START_REQ(int time, string readWhat, byte type)
    {
        if (LocalTank("mark the local tank as reading") is { } tank)
        {
            MarkReading(tank, true);
            // Type 2 passes true to SetStateStand and any other type passes false; the reading
            // mark is set in both cases.
            tank.SetStateStand(type == 2);
        }
    }

    public void Handle_READ_STH_STOP_REQ()
    {
        if (LocalTank("clear the local tank's reading mark") is { } tank)
        {
            // Lifts only the mark; the stand state chosen at the start of reading is not touched
            // here.
            MarkReading(tank, false);
        }
    }

    /// <summary>Marks the local tank as reading (it then ignores its controls); provided with the tank's controls.</summary>
    partial void MarkReading(PlayControl tank, bool reading);
}
