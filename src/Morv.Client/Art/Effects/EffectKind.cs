namespace Morv.Client.Art.Effects;

/// <summary>What a catalogue effect looks like.</summary>
public enum EffectKind
{
    Bullet,
    StarBullet,
    Snow,
    Rocket,
    Flash,
    LevelUp,
    Shield,
    Barrier,
    Heal,
    Ghost,
    Ice,
    Explosion,
    Cloud,
}
