namespace Morv.Client.UI.Hud;

/// <summary>What the HUD asks of the local tank's controls: the auto mode, a slot's cast, the spin, firing and the life's start.</summary>
public interface IHudControls
{
    /// <summary>The tank's auto mode: 0 none, 1 fire, 2 spin, 3 aim.</summary>
    int AutoSetting { get; set; }

    /// <summary>Casts the self skill of a slot; <paramref name="manualDirection"/> when aimed by its stick.</summary>
    void SelfSkillCast(short slot, bool manualDirection);

    /// <summary>Starts the spinning fire of auto mode 2.</summary>
    void SpinStart();

    /// <summary>The fire button is held (true) or let go.</summary>
    void SetFiring(bool firing);

    /// <summary>Server time (ms) at which the tank's current life began.</summary>
    long LiveTime { get; }

    /// <summary>Whether an object id is one of the tank's own turrets.</summary>
    bool HasTurret(int id);

    /// <summary>Forgets one of the tank's own turrets.</summary>
    void RemoveTurret(short id);
}
