using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>The lifetime of an effect: handed out by the pool, it goes back after <see cref="duringTime"/> seconds.</summary>
public sealed class EffectInfo : Component
{
    /// <summary>Seconds the effect lives; 0 or less keeps it until it is taken back.</summary>
    public float duringTime = 5;

    /// <summary>Not read.</summary>
    public bool FixSize;

    protected override void OnEnable()
    {
        if (duringTime > 0 && Node.Parent is not null)
        {
            ResourceManager.Despawn(Node, duringTime);
        }
    }
}
