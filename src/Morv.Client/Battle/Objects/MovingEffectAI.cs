using Morv.Client.Battle.Effects;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Objects;

/// <summary>A bullet in flight: started by the skill effects, it flies by the motion model until the server, a wall or a newer bullet ends it.</summary>
public class MovingEffectAI : MovingObject, IBullet
{
    /// <summary>Ground height of lowered target points: the height axis is z on this battlefield.</summary>
    public const float FLOOR_Y = 0.1f;

    /// <summary>How far an endless bullet's target point lies beyond the given one, world units.</summary>
    public const float EndlessReach = 200;

    /// <summary>Shortest distance to the target point counted at the start.</summary>
    public const float MinTargetDistance = 0.1f;

    /// <summary>Id of the move tween of a bullet that flies by tween.</summary>
    public const string MoveTweenId = "Moveteween";

    /// <summary>Seconds of the fade of a bullet that ends itself.</summary>
    public const float CloseSeconds = 0.1f;

    public bool toGround;
    public bool isFixScale;
    public bool isFixColor;
    public bool withUpdate = true;
    public bool useParticalSpeed;
    public bool endless;
    public string key = "";
    public short m_hitEffect = -1;
    public bool arriveThenBack;
    public Node? m_target;
    public float m_targetDis;
    public float m_moveSpeed = 5;
    public bool m_isStart;
    public Vector3 m_targetPosition;

    /// <summary>The bullet's id, as its object's name.</summary>
    public short BulletId { get; set; }

    /// <summary>The shooter.</summary>
    public LivingObject? Owner { get; set; }

    public int hitEffect => m_hitEffect;

    public override byte GetClassType() => LivingObject.EFFECT_SUMMONED;

    public override byte GetMoveObjType() => FLY_OBJ;

    public void SetTargetPostion(Vector3 target)
    {
        if (toGround)
        {
            target.Z = FLOOR_Y;
        }

        if (endless)
        {
            var along = target - Node.Position;
            if (along.LengthSquared() > 0)
            {
                target += Vector3.Normalize(along) * EndlessReach;
            }
        }

        m_targetPosition = target;
    }

    public void SetSpeed(float speed, float degree)
    {
        if (!useParticalSpeed)
        {
            InitAlength(speed, degree);
        }
    }

    public virtual void SetStart()
    {
        m_isStart = true;
        var position = Node.Position;
        if (m_target is { IsDestroyed: false } aim)
        {
            m_targetPosition = (aim.Find(ResourceManager.HurtPoint) ?? aim).Position;
            var d = aim.Position - position;
            m_targetDis = new Vector2(d.X, d.Y).Length();
        }
        else
        {
            var d = m_targetPosition - position;
            m_targetDis = new Vector2(d.X, d.Y).Length();
        }

        m_targetDis = Math.Max(m_targetDis, MinTargetDistance);
        if (withUpdate || useParticalSpeed)
        {
            return;
        }

        Node.MoveTo(m_targetPosition, m_targetDis / m_moveSpeed).SetEase(Ease.InQuad).SetId(MoveTweenId).OnComplete(CloseEffect);
    }

    public void StopUpdate() => m_isStart = false;

    // Aim objects, target lists, bounce counts and hurt ranges are kept for the templates; the flight reads none.
    public Node? m_aim;
    public List<LivingObject> m_targets = [];
    public int m_bounceTime;
    public float m_hurtRange;
    public int m_targetIndex;

    public void SetTarget(Node? target, int index)
    {
        m_aim = target;
        m_targetIndex = index;
    }

    public void SetTargs(IEnumerable<LivingObject> targets) => m_targets = [.. targets];

    public void SetBounceTime(int times) => m_bounceTime = times;

    public void SetHurtRange(float range) => m_hurtRange = range;

    public void CloseEffect()
    {
        arriveThenBack = false;
        m_target = null;
        ResourceManager.StopParticle(Node, true, CloseSeconds);
    }

    public virtual void CloseSelf() => Tweening.Kill(MoveTweenId);

    /// <summary>Ends the bullet when its row asks for it; no row has such a request, so this changes nothing today.</summary>
    public void HitTargetAndClose(int[] values)
    {
        if (values.Length < 3 || EffectManager.m_instance?.GetRow(Node.Name) is not { } row)
        {
            return;
        }

        if (values[2] == Owner?.id && values[0] == row.closerHitEffect && values[1] == row.value)
        {
            m_isStart = false;
            CloseSelf();
            ResourceManager.StopParticle(Node, true, 0);
        }
    }

    protected override void FixedUpdate()
    {
        if (m_isStart && withUpdate)
        {
            Character_Move();
        }
    }

    protected override void OnDisable()
    {
        m_isStart = false;
        BulletIndex.Unregister(BulletId, this);
        if (arriveThenBack)
        {
            CloseEffect();
        }
    }
}
