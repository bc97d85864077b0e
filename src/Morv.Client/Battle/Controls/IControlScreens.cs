namespace Morv.Client.Battle.Controls;

/// <summary>What the local tank's controls ask of the in-battle HUD: the radar, the slots, the level and the auto mode.</summary>
public interface IControlScreens
{
    /// <summary>Shows or hides the fire-control radar.</summary>
    void DisplayRadarInFireControl(bool show);

    /// <summary>Redraws the skill slots; none empties them.</summary>
    void UpdateSlot(object? slots);

    /// <summary>Shows the skill slots again after a revival.</summary>
    void ShowSlot();

    /// <summary>Shows the tank's level; from level 15 on with the class for the upgrade offer.</summary>
    void Setlevel(byte level, int? face);

    /// <summary>The icon of a skill slot, -1 for an empty one.</summary>
    int GetSlotIcon(int slot);

    /// <summary>Resets the HUD's auto mode, with <paramref name="off"/> to none.</summary>
    void AutoFire(bool off);

    /// <summary>Whether the offer of a further skill slot is open.</summary>
    bool AddSlotPanelIsOn { get; }

    /// <summary>Opens the offer of a further skill slot.</summary>
    void ShowAddSlotPanel();

    /// <summary>Whether the in-battle panel is up.</summary>
    bool HudShown { get; }

    /// <summary>Shows the unspent skill points; <paramref name="gained"/> when they went up.</summary>
    void ShowSkillUpgrade(byte points, bool gained);

    /// <summary>One of the HUD's counters; index 2 is the in-battle coins.</summary>
    void SetHudInfo(int index, int value);

    /// <summary>The own kill count.</summary>
    void SetKillNum(int kills);

    /// <summary>The server granted this many skill slots in all.</summary>
    void AddSlot(int slots);

    /// <summary>The own turrets that died leave the minimap.</summary>
    void DelTurrets(IReadOnlyList<short> ids);

    /// <summary>The own base with that id is under attack.</summary>
    void BaseAttacked(int baseId);

    /// <summary>The offer of the next class upgrade for a level and the class the tank has now.</summary>
    void ShowUpTank(byte level, int career);

    /// <summary>A note that someone joined the team.</summary>
    void ShowInGameMsg(string text);
}
