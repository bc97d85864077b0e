using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>A selection ring: sized to its target's hurt range and kept under it while shown.</summary>
public sealed class SkillEffect : Component
{
    /// <summary>Size of a ring around something that is no battle object.</summary>
    public const float PlainSize = 1.5f;

    public Node? target;

    public void SetTarget(Node t)
    {
        var range = t.Components.OfType<LivingObject>().FirstOrDefault() is { } living ? living.hurtRange + 0.5f : PlainSize;
        Node.LocalScale = new Vector3(range);
        target = t;
        Node.Position = t.Position + new Vector3(0, 0.03f, 0);
        Node.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (target is { IsDestroyed: false } t)
        {
            Node.Position = t.RenderPosition + new Vector3(0, 0.03f, 0);
        }
    }
}
