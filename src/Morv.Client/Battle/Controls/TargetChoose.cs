using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>The chosen skill target: an object, marked by a selection ring, or a point on the ground.</summary>
public sealed class TargetChoose : Component
{
    public static TargetChoose? m_instance;

    public LivingObject? m_selectTarget;
    public Vector3 m_pos;

    private SelectEffectManager? m_rings;

    static TargetChoose() => Runtime.Resetting += () => m_instance = null;

    protected override void Start() => m_instance = this;

    private SelectEffectManager Rings => m_rings = DataEnvironment.m_instance?.SelectEffectManager ?? m_rings ?? new SelectEffectManager();

    public void SetSelectTarget(LivingObject t)
    {
        if (m_selectTarget is null || m_selectTarget != t)
        {
            m_selectTarget = t;
            Rings.ShowSelectEffect(t);
        }
    }

    public void SetTargetPosition(Vector3 p)
    {
        DiscardTarget();
        m_rings?.HideSelectEffect();
        m_pos = p;
    }

    public void DiscardTarget()
    {
        m_selectTarget = null;
        m_rings?.HideSelectEffect();
    }

    public Vector3 GetTargetPosition() => m_pos;

    /// <summary>A target is held and it is not of the local tank's camp.</summary>
    public bool HasTarget() => m_selectTarget is { } t && t.camp != DataEnvironment.m_instance?.ControlPlayer?.camp;

    public LivingObject? GetSelectTargetLivingObject() => m_selectTarget;

    public bool IsTarget(LivingObject x) => m_selectTarget == x;
}
