using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;

namespace Morv.Client.UI.Root;

/// <summary>The battle's calls that the root hands on to the battle display, the death screen and the local tank.</summary>
public sealed partial class TUIManage
{
    /// <summary>The HUD value index of the score.</summary>
    public const int HudScore = 2;

    public void CreateHeroHudInfo(PlayerRole hero, sbyte camp, bool self) => GetTInGamePanel().CreateHeroHudInfo(hero, camp, false);

    public void CreateMonsterHud(LivingObject monster, sbyte camp, bool self) => GetTInGamePanel().CreateMonsterHud(monster, camp, false);

    public void ShowHudInfo(LivingObject hero) => GetTInGamePanel().ShowHudInfo(hero);

    public void ClearHudInfo() => GetTInGamePanel().ClearHudInfo();

    public bool IsInCD(int skillIndex) => GetTInGamePanel().IsInCD(skillIndex);

    public void ResetInGamePanel() => GetTInGamePanel().ResetInGamePanel();

    /// <summary>Index 2 is the score; other indexes change nothing.</summary>
    public void SetHudInfo(int index, int value)
    {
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

    public void Handle_LEVEL_UP_REQ(byte level, byte unallocatedSkillPoint)
    {
        if (Battle("raise the local tank's level") is { } battle)
        {
            battle.SetLevel(level);
            battle.SetUnallocatedSkillPoint(unallocatedSkillPoint);
        }
    }

    public void Handle_SET_SKILL_LEVELS_REQ(byte unallocatedSkillPoint, byte[] skillLevels)
    {
        if (Battle("set the local tank's skill levels") is not { } battle)
        {
            return;
        }

        battle.SetSkillLevels(skillLevels);
        if (unallocatedSkillPoint == 0 && battle.LocalLevel > 1)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_Up_point);
        }

        battle.SetUnallocatedSkillPoint(unallocatedSkillPoint);
    }

    public void Handle_READ_STH_START_REQ(int time, string readWhat, byte type) =>
        Battle("mark the local tank as reading")?.SetReading(true, type == 2);

    public void Handle_READ_STH_STOP_REQ() => Battle("clear the local tank's reading mark")?.SetReading(false, false);
}
