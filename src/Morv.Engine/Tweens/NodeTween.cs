/*
 * Blends one transform property from the value it has when the tween begins to the end given to
 * the constructor. Begin has to run before Apply, as it reads the start and, for a rotation,
 * rewrites the end. Read and Write map the property to the node's member and also serve the jump
 * and punch tweens.
 */
using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Moves, scales or turns a node to an end value, on the axes chosen.</summary>
public sealed class NodeTween : Tweener
{
    private readonly Node _node;
    private readonly NodeProperty _property;
    private readonly Axes _axes;
    private Vector3 _start;
    private Vector3 _end;

    public NodeTween(Node node, NodeProperty property, Vector3 end, float duration, Axes axes = Axes.All)
        : base(duration, node, null)
    {
        _node = node;
        _property = property;
        _end = end;
        _axes = axes;
    }

    internal static Vector3 Read(Node node, NodeProperty property) => property switch
    {
        NodeProperty.LocalPosition => node.LocalPosition,
        NodeProperty.Position => node.Position,
        NodeProperty.LocalScale => node.LocalScale,
        _ => node.LocalEulerAngles,
    };

    internal static void Write(Node node, NodeProperty property, Vector3 value)
    {
        // The cases must mirror those in Read, or a tween would start from one property and write
        // another.
        switch (property)
        {
            case NodeProperty.LocalPosition:
                node.LocalPosition = value;
                break;
            case NodeProperty.Position:
                node.Position = value;
                break;
            case NodeProperty.LocalScale:
                node.LocalScale = value;
                break;
            default:
                node.LocalEulerAngles = value;
                break;
        }
    }

    protected override void Begin()
    {
        _start = Read(_node, _property);
        if (_property == NodeProperty.LocalRotation)
        {
            // The end becomes the start plus the wrapped difference, so the blend takes the short
            // way: from 350 to 10 degrees it runs on to 370 instead of back through 180.
            _end = _start + new Vector3(
                TweenMath.WrapDegrees(_end.X - _start.X),
                TweenMath.WrapDegrees(_end.Y - _start.Y),
                TweenMath.WrapDegrees(_end.Z - _start.Z));
        }
    }

    protected override void Apply(float eased)
    {
        var value = TweenMath.Lerp(_start, _end, eased);
        if (_axes != Axes.All)
        {
            // Read afresh on each call, so another tween can drive the remaining axes meanwhile.
            var current = Read(_node, _property);
            value = new Vector3(
                (_axes & Axes.X) != 0 ? value.X : current.X,
                (_axes & Axes.Y) != 0 ? value.Y : current.Y,
                (_axes & Axes.Z) != 0 ? value.Z : current.Z);
        }

        Write(_node, _property, value);
    }
}
