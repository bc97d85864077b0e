using Morv.Client.Battle.Effects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>
/// The tutorial's ordinary bullet: flies by itself and kills the tutorial's targets it comes near; when every
/// counted target is dead the fire phase moves on.
/// </summary>
public class TutorialEffectAI : Component
{
    /// <summary>World units within which a bullet hits.</summary>
    public const float HitDistance = 0.5f;

    /// <summary>World units a bullet flies before it ends, as far as a shot's aim point lies.</summary>
    public const float Reach = 20;

    /// <summary>Turret class code: turrets are neither hit nor counted.</summary>
    private const int TurretClass = 8;

    /// <summary>The bullet flies.</summary>
    public bool m_isStart;

    /// <summary>The bullet moves by itself.</summary>
    public bool withUpdate;

    private Vector2 m_velocity;
    private float m_flown;

    protected static DataEnvironment? Store => DataEnvironment.m_instance;

    /// <summary>Starts the bullet along a direction in degrees at a speed in world units per second.</summary>
    public void Launch(float degrees, float speed)
    {
        var r = degrees * MathF.PI / 180;
        m_velocity = new Vector2(MathF.Cos(r), MathF.Sin(r)) * speed;
        m_flown = 0;
        m_isStart = true;
        withUpdate = true;
    }

    protected override void FixedUpdate()
    {
        if (!m_isStart || !withUpdate)
        {
            return;
        }

        var step = m_velocity * Time.FixedDeltaTime;
        var p = Node.Position;
        Node.Position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
        m_flown += step.Length();
        if (m_flown >= Reach)
        {
            m_isStart = false;
            ResourceManager.StopParticle(Node, true, 0.3f);
        }
    }

    protected override void Update()
    {
        if (m_isStart && withUpdate)
        {
            CheckHits();
        }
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
