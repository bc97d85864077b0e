using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Objects;

/// <summary>A thrown bullet that hops three times along the ground, raising a ground effect where it lands.</summary>
public sealed class BounceMovingEffectAI : MovingEffectAI
{
    public const string Hop1 = "jump1";
    public const string Hop2 = "jump2";
    public const string Hop3 = "jump3";

    /// <summary>Seconds of the second and third hops.</summary>
    public const float ShortHopSeconds = 0.5f;

    /// <summary>Ground effect of the first two landings and of the last.</summary>
    public const byte LandingEffect = 7;
    public const byte LastLandingEffect = 11;

    public bool enableRotate;

    /// <summary>Degrees per frame.</summary>
    public Vector3 angel;

    /// <summary>World units of the later hops; 0 takes a third of the throw.</summary>
    public float jumpLen;

    /// <summary>The hops carry the bullet: no push of the motion model and no straight tween.</summary>
    public BounceMovingEffectAI() => useParticalSpeed = true;

    public override void SetStart()
    {
        base.SetStart();
        var position = Node.Position;
        var target = m_targetPosition;
        var d = new Vector3(target.X - position.X, target.Y - position.Y, 0);
        var power = m_targetDis * 0.5f;
        Vector3 step;
        float hop;
        if (jumpLen == 0)
        {
            step = d / 3;
            hop = power / 3;
        }
        else
        {
            step = (d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d)) * jumpLen;
            hop = power;
        }

        // The hops stay on the bullet's own layer of the picture; only the ground position changes.
        var first = new Vector3(target.X, target.Y, position.Z);
        var second = first + step;
        var third = first + (2 * step);
        Node.JumpTo(first, power, 1, m_targetDis / m_moveSpeed).SetEase(Ease.Linear).SetId(Hop1).LinkTo(Node).OnComplete(() =>
        {
            Land(first, LandingEffect);
            Node.JumpTo(second, hop, 1, ShortHopSeconds).SetEase(Ease.Linear).SetId(Hop2).LinkTo(Node).OnComplete(() =>
            {
                Land(second, LandingEffect);
                Node.JumpTo(third, hop, 1, ShortHopSeconds).SetEase(Ease.Linear).SetId(Hop3).LinkTo(Node).OnComplete(() =>
                {
                    Land(third, LastLandingEffect);
                    m_isStart = false;
                    Effects.ResourceManager.StopParticle(Node, true, 0);
                });
            });
        });
    }

    public override void CloseSelf()
    {
        base.CloseSelf();
        Tweening.Kill(Hop1);
        Tweening.Kill(Hop2);
        Tweening.Kill(Hop3);
    }

    protected override void Update()
    {
        base.Update();
        if (enableRotate)
        {
            Node.LocalEulerAngles += angel;
        }
    }

    private void Land(Vector3 at, byte effect) =>
        SceneModule.m_instance?.Handle_GROUND_EFFECT_BROADCAST_REQ(Owner?.id ?? 0, at.X, at.Y, effect);
}
