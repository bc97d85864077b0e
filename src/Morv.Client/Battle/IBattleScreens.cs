using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle;

/// <summary>The interface root and the in-battle HUD as the battle's life cycle and objects call them.</summary>
public interface IBattleScreens
{
    /// <summary>Makes a player's HUD marker (name and hit points); none when there is no HUD.</summary>
    Node? CreateHeroHudInfo(PlayerRole player, sbyte camp, bool own);

    /// <summary>Makes a monster's HUD marker.</summary>
    Node? CreateMonsterHud(Monster monster, sbyte camp, bool own);

    /// <summary>Shows one panel and hides the others.</summary>
    void SwitchPanel(string panel, bool hideOthers);

    /// <summary>Hands the battle screen its tank.</summary>
    void InitInGamePanel(PlayControl tank);

    /// <summary>The experience bar.</summary>
    void SetExp(int exp, int nextLevelExp);

    /// <summary>Hands the battle screen's minimap the scene's minimap camera.</summary>
    void setMiniMapCamera(Node? camera);

    /// <summary>Shows or hides one of the on-screen sticks.</summary>
    void SetJoyStickActive(int stick, bool active, bool withHint);

    /// <summary>A tip title with a term, and the action taken when it closes.</summary>
    void ShowTipTitle(string term, Action? onClose);

    /// <summary>Closes the death screen.</summary>
    void CloseKilledPanel();

    /// <summary>Closes the HUD's point and tank-upgrade panels.</summary>
    void ClosePointAndUpTank();

    void ShowBattleClose(MorvPointer[] allBattlePointers);

    void ShowLOTClose(RoomPlayer[] rps, byte winside);

    void ShowTimeClose(MorvPointer[] allPointers);

    void ShowSurviveClose(sbyte medal);

    /// <summary>A turret of the own side on the minimap.</summary>
    void AddTurret(byte monsterType, short id, float x, float y, SKColor colour);

    /// <summary>The skill data arrived: the menu goes on to apply for the battle.</summary>
    void ReadyForApplyGame();
}
