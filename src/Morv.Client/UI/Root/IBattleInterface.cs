namespace Morv.Client.UI.Root;

/// <summary>
/// The battle as the interface root sees it: the way back to the start menu and the local tank's level, points and
/// reading state. The battle scene controller offers it; without one these calls are logged and skipped.
/// </summary>
public interface IBattleInterface
{
    /// <summary>Leaves the battle (or a replay) for the start menu; <paramref name="cleanGameData"/> resets the battle state.</summary>
    void Back2StartMenu(bool cleanGameData);

    /// <summary>The local tank reaches a level: its display, its size and the camera follow.</summary>
    void SetLevel(byte level);

    /// <summary>The local tank's unspent skill points; shows the skill-upgrade display while the battle display is up.</summary>
    void SetUnallocatedSkillPoint(byte points);

    /// <summary>The local tank's skill levels as the server set them.</summary>
    void SetSkillLevels(byte[] skillLevels);

    /// <summary>The local tank's level, 0 without one.</summary>
    byte LocalLevel { get; }

    /// <summary>The local tank starts reading (standing still, keeping its run animation when asked) or stops.</summary>
    void SetReading(bool reading, bool keepRunAnimation);
}
