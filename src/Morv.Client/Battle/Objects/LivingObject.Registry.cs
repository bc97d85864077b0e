using Morv.Client.Battle.Effects;

namespace Morv.Client.Battle.Objects;

/// <summary>What an object does when its registry removes it.</summary>
public abstract partial class LivingObject
{
    /// <summary>Seconds before a removed object goes back to the pool.</summary>
    public const float RemoveDelaySeconds = 0.1f;

    /// <summary>
    /// Leaves the battle: its hit-point listeners go; players, monsters, skill balls and turrets close their HUD
    /// marker and return to the pool after a moment; auto guns stay on their tank; the rest end as effects.
    /// </summary>
    public virtual void LeaveRegistry()
    {
        ClearEvent();
        switch (GetClassType())
        {
            case PLAYER or MONSTER or SKILLBALL or TURRET:
                CloseHud();
                LeavePlayerLife();
                if (HasNode && GetClassType() != PLAYER)
                {
                    // The free hook does not follow a pooled object: what hangs on it would stay behind in view.
                    Node.GetComponent<LivingObjectEffectManager>()?.RemoveAllEffect();
                }

                if (HasNode)
                {
                    ResourceManager.Despawn(Node, RemoveDelaySeconds);
                }

                break;
            case AUTO_GUN:
                break;
            default:
                if (HasNode)
                {
                    ResourceManager.StopParticle(Node, true, 0);
                }

                break;
        }
    }

    /// <summary>A player stops its clips, its attached effects and its skin, and leaves its grass.</summary>
    protected virtual void LeavePlayerLife()
    {
    }
}
