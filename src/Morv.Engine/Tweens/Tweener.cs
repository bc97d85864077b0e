using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>A tween of one value: it takes its start value when it first runs and sets the value along its curve.</summary>
public abstract class Tweener : Tween
{
    private bool _begun;

    protected Tweener(float duration, Node? node, Component? component)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
        Link(node, component);
    }

    internal sealed override void Render(float from, float to, bool callbacks, bool fromStart) =>
        ApplyFraction(Duration > 0 ? to / Duration : fromStart ? 1 : 0);

    /// <summary>Renders the tween as a part of a sequence at the linear progress given.</summary>
    internal void RenderNested(float fraction, bool callbacks, bool completing)
    {
        ApplyFraction(fraction);
        if (callbacks)
        {
            Invoke(UpdateAction);
            if (completing)
            {
                Invoke(CompleteAction);
            }
        }
    }

    /// <summary>Reads the value where the tween starts; called once, when the tween first runs.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value at the eased progress (0 at the start, 1 at the end; beyond them for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    private void ApplyFraction(float fraction)
    {
        if (IsLinkDead)
        {
            MarkKilled();
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        Apply(Easing.Evaluate(Ease, fraction));
    }
}
