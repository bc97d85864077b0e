using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>A spinning decoration: a steady or randomly changing rate, slowed with its owner's speed when asked.</summary>
public sealed class RotateInLifeTime : Component, ILifetimeRotation
{
    public Vector3 rotate;
    private bool m_run = true;
    public bool OwnerControlSpeed;
    public bool randRotate;
    public float switchTime;
    public LivingObject? owner;
    public Vector3 ro;

    /// <summary>The random source of the rates; tests give their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    public Vector3 Rotation { get => rotate; set => rotate = value; }

    /// <summary>Whether it turns; stopping also puts it back to no turn.</summary>
    public bool Run
    {
        get => m_run;
        set
        {
            m_run = value;
            if (!value)
            {
                Node.LocalEulerAngles = Vector3.Zero;
            }
        }
    }

    protected override void Start()
    {
        if (OwnerControlSpeed)
        {
            owner ??= Node.GetComponentInParent<LivingObject>();
        }

        if (randRotate)
        {
            PickRate();
        }
    }

    /// <summary>A new random rate: 100 to 180 degrees a second one way, or above 180 to 250 the other.</summary>
    public void PickRate()
    {
        switchTime = (float)Time.Now + 0.2f + (float)Random.NextDouble() * 0.8f;
        var r = 50 + (float)Random.NextDouble() * 150;
        rotate = new Vector3(0, 0, (r + 50) * (r > 130 ? 1 : -1));
    }

    protected override void Update()
    {
        var dt = (float)Time.DeltaTime;
        if (OwnerControlSpeed && owner is not null)
        {
            var k = Math.Clamp(owner.v.LengthSquared(), 0.1f, 1);
            ro += (rotate * k - ro) * Math.Clamp(2 * dt, 0, 1);
        }
        else
        {
            ro = rotate;
        }

        if (randRotate && Time.Now > switchTime)
        {
            PickRate();
        }

        if (Run)
        {
            Node.LocalEulerAngles += ro * dt;
        }
    }
}
