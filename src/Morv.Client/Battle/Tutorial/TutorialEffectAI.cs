using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>
/// The tutorial's ordinary bullet: flies by itself and kills the tutorial's targets it comes near; when every
/// counted target is dead the fire phase moves on.
/// </summary>
public class TutorialEffectAI : MovingEffectAI
{
    /// <summary>World units within which a bullet hits.</summary>
    public const float HitDistance = 0.5f;

    /// <summary>World units a bullet flies before it ends, as far as a shot's aim point lies.</summary>
    public const float Reach = 20;

    /// <summary>Turret class code: turrets are neither hit nor counted.</summary>
    private const int TurretClass = 8;

    private Vector3 m_from;

    protected static DataEnvironment? Store => DataEnvironment.m_instance;

    /// <summary>
    /// Starts the bullet along a direction in degrees at a speed in world units per second; the motion model carries
    /// it, leaving the barrel at full speed since no server announces its flight.
    /// </summary>
    public void Launch(float degrees, float speed)
    {
        var r = degrees * MathF.PI / 180;
        useParticalSpeed = false;
        SetSpeed(speed, degrees);
        v = new Vector2(MathF.Cos(r), MathF.Sin(r)) * speed;
        m_from = Node.Position;
        withUpdate = true;
        m_isStart = true;
    }

    protected override void Update()
    {
        if (!m_isStart || !withUpdate)
        {
            return;
        }

        var flown = Node.Position - m_from;
        if (new Vector2(flown.X, flown.Y).Length() >= Reach)
        {
            m_isStart = false;
            ResourceManager.StopParticle(Node, true, 0.3f);
            return;
        }

        CheckHits();
    }

    /// <summary>Walks the monster registry: live objects near the bullet die; all counted dead moves the step on.</summary>
    protected virtual void CheckHits()
    {
        if (Store is not { } store)
        {
            return;
        }

        var monsters = store.MonsterManager;
        var counted = 0;
        for (var i = 0; i < monsters.Count; i++)
        {
            var o = monsters.GetLivingByIndex(i);
            if (o.GetClassType() == TurretClass)
            {
                continue;
            }

            if (!o.dead && o.HasSceneObject && Near(o.Node))
            {
                m_isStart = false;
                o.SetDead(true, false);
                ResourceManager.StopParticle(Node, true, 0.3f);
            }

            counted += o.dead ? 1 : 0;
            if (counted == monsters.Count)
            {
                store.NextTutorialFire(true);
                return;
            }
        }
    }

    protected bool Near(Node other)
    {
        var a = Node.Position;
        var b = other.Position;
        return new Vector2(a.X - b.X, a.Y - b.Y).Length() < HitDistance;
    }
}
