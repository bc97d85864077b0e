namespace Morv.LocalHost.Arena;

/// <summary>What a trial run may make happen in a battle at once: experience for a tank, and its end by another's hand.</summary>
internal sealed partial class Battle
{
    /// <summary>Gives a tank experience as a kill would, with its levels and their messages.</summary>
    public void GrantExperience(Tank tank, int amount) => GainExp(tank, amount);

    /// <summary>Destroys a tank as a hit by the killer would, or by the field itself without one.</summary>
    public void Destroy(Tank victim, Tank? killer) => Hurt(victim, victim.Hp, killer, null);
}
