using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.UI.Root;

/// <summary>The in-battle display as the interface root forwards to it; the component of the panel "InGamePanel".</summary>
public interface IInGamePanel
{
    Node? CreateHeroHudInfo(PlayerRole hero, sbyte camp, bool self);

    Node? CreateMonsterHud(Monster monster, sbyte camp, bool self);

    void ShowHudInfo(LivingObject hero);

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

    /// <summary>Hands the display its tank when a battle starts.</summary>
    void InitInGamePanel(PlayControl tank);

    void SetExp(int exp, int nextLevelExp);

    void setMiniMapCamera(Node? camera);

    void SetJoyStickActive(int stick, bool active, bool withHint);

    void ShowTipTitle(string term, Action? onClose);

    /// <summary>Closes the skill-point and tank-upgrade displays.</summary>
    void ClosePointAndUpTank();

    void AddTurret(byte monsterType, short id, float x, float y, SKColor colour);
}
