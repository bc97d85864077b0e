using Morv.Client.Core.Records;

namespace Morv.Client.UI.Root;

/// <summary>The in-battle display as the interface root forwards to it; the component of the panel "InGamePanel".</summary>
public interface IInGamePanel
{
    void CreateHeroHudInfo(Battle.Objects.PlayerRole hero, sbyte camp, bool self);

    void CreateMonsterHud(Battle.Objects.LivingObject monster, sbyte camp, bool self);

    void ShowHudInfo(Battle.Objects.LivingObject hero);

    void ClearHudInfo();

    bool IsInCD(int skillIndex);

    void ResetInGamePanel();

    void SetScore(int value);

    void ShowPoints(byte skillPoint, bool getPoint);

    void SetKill(int killNum);

    void ShowFloatNumber(byte targetType, int targetId, int number, byte numberType, int skillID, int viewID);

    void ShowKillNote(int killerId, byte killerType, int deadId, string killerName, byte reviveSec, sbyte killcamp);

    void ShowPublicKillNote(string killerName, string deadName, byte players);

    void UpdateRank(MorvPointer[] pointers, short kingid, short kingx, short kingy, short remainSec);

    void CloseUpTank(bool checkUpAgain);
}
