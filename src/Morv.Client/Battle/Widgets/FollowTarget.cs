using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Widgets;

/// <summary>Keeps a marker on a target's position once it has popped up to its size.</summary>
public sealed class FollowTarget : Component
{
    /// <summary>Seconds of the pop to size.</summary>
    public const float PopSeconds = 0.3f;

    public Node? m_target;
    public bool m_isFollowingTarget;

    /// <summary>Whether the pop of the last follow has ended.</summary>
    public bool isTweenFinish { get; private set; }

    public void SetTarget(Node? target, float height)
    {
        _ = height;
        m_target = target;
    }

    public void StartFollow(float scale)
    {
        m_isFollowingTarget = true;
        isTweenFinish = false;
        Node.ScaleTo(scale, PopSeconds).SetEase(Ease.OutBack).LinkTo(Node).OnComplete(() => isTweenFinish = true);
    }

    public void EndFollow() => m_isFollowingTarget = false;

    protected override void Update()
    {
        if (m_isFollowingTarget && m_target is { IsDestroyed: false } target)
        {
            Node.Position = target.Position;
        }
    }
}
