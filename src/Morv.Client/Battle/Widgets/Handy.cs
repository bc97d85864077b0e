using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Widgets;

/// <summary>The tutorial's pointing hand: it taps towards its target, along x or, when vertical, along y.</summary>
public sealed class Handy : Component
{
    /// <summary>Id of the hand's looping tween.</summary>
    public const string TweenId = "hand";

    /// <summary>How far the hand taps, interface units.</summary>
    public const float Reach = 100;

    public bool veritical;

    /// <summary>Starts the tapping again from the hand's place; the target is not read.</summary>
    public void ResetHandPos(Node? target)
    {
        _ = target;
        StopHand();
        Node.LocalEulerAngles = new Vector3(0, 0, veritical ? 90 : 0);
        var reach = veritical ? new Vector3(0, Reach, 0) : new Vector3(Reach, 0, 0);
        Tweening.Sequence()
            .Append(Node.LocalMoveTo(reach, 0.5f))
            .Append(Node.LocalMoveTo(Vector3.Zero, 0.1f))
            .SetLoops(-1)
            .SetId(TweenId)
            .LinkTo(Node);
    }

    public void StopHand() => Tweening.Kill(TweenId);
}
