namespace Morv.LocalHost.Arena;

/// <summary>What a bot keeps between its decisions.</summary>
internal sealed class Bot(float skill)
{
    /// <summary>From 0 (clumsy) to 1 (sharp): aim error, reaction and fire rate follow it.</summary>
    public float Skill { get; } = skill;
    public long NextThink { get; set; }
    public long NextFire { get; set; }
    public short? Target { get; set; }
    public float LastX { get; set; }
    public float LastY { get; set; }
    public short Wander { get; set; }
    public long WanderUntil { get; set; }
}
