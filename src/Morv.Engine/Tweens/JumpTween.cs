using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Moves a node to an end point in one or more hops, each a parabola rising <c>power</c> units along y.</summary>
public sealed class JumpTween : Tweener
{
    private readonly Node _node;
    private readonly NodeProperty _property;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;

    public JumpTween(Node node, bool world, Vector3 end, float power, int jumps, float duration)
        : base(duration, node, null)
    {
        _node = node;
        _property = world ? NodeProperty.Position : NodeProperty.LocalPosition;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    /// <summary>The height above the straight line at progress t: 0 at every landing, the power at each hop's top.</summary>
    internal static float Height(float power, int jumps, float t)
    {
        if (t <= 0 || t >= 1)
        {
            return 0;
        }

        var hop = (t * jumps) - MathF.Floor(t * jumps);
        return power * 4 * hop * (1 - hop);
    }

    protected override void Begin() => _start = NodeTween.Read(_node, _property);

    protected override void Apply(float eased)
    {
        var value = TweenMath.Lerp(_start, _end, eased);
        value.Y += Height(_power, _jumps, eased);
        NodeTween.Write(_node, _property, value);
    }
}
