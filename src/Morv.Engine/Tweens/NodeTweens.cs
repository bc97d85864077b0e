using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Tweens of a node's transform, started on the current runtime and ended with the node.</summary>
public static class NodeTweens
{
    /// <summary>Moves to a position in the world.</summary>
    public static NodeTween MoveTo(this Node node, Vector3 position, float duration) =>
        Start(new NodeTween(node, NodeProperty.Position, position, duration));

    /// <summary>Moves along the world's y axis only.</summary>
    public static NodeTween MoveYTo(this Node node, float y, float duration) =>
        Start(new NodeTween(node, NodeProperty.Position, new Vector3(0, y, 0), duration, Axes.Y));

    public static NodeTween LocalMoveTo(this Node node, Vector3 position, float duration) =>
        Start(new NodeTween(node, NodeProperty.LocalPosition, position, duration));

    public static NodeTween LocalMoveXTo(this Node node, float x, float duration) =>
        Start(new NodeTween(node, NodeProperty.LocalPosition, new Vector3(x, 0, 0), duration, Axes.X));

    public static NodeTween LocalMoveYTo(this Node node, float y, float duration) =>
        Start(new NodeTween(node, NodeProperty.LocalPosition, new Vector3(0, y, 0), duration, Axes.Y));

    public static NodeTween ScaleTo(this Node node, Vector3 scale, float duration) =>
        Start(new NodeTween(node, NodeProperty.LocalScale, scale, duration));

    /// <summary>Scales to the same value on every axis.</summary>
    public static NodeTween ScaleTo(this Node node, float scale, float duration) =>
        node.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns to local Euler angles in degrees, the short way round on each axis.</summary>
    public static NodeTween RotateTo(this Node node, Vector3 eulerAngles, float duration) =>
        Start(new NodeTween(node, NodeProperty.LocalRotation, eulerAngles, duration));

    public static PunchTween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Start(new PunchTween(node, NodeProperty.LocalPosition, punch, duration, vibrato, elasticity));

    public static PunchTween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Start(new PunchTween(node, NodeProperty.LocalScale, punch, duration, vibrato, elasticity));

    /// <summary>Swings the local Euler angles by the punch, in degrees.</summary>
    public static PunchTween PunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Start(new PunchTween(node, NodeProperty.LocalRotation, punch, duration, vibrato, elasticity));

    /// <summary>Shakes the local position within the strength; <paramref name="vibrato"/> is the number of jolts.</summary>
    public static ShakeTween ShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Start(new ShakeTween(node, duration, strength, vibrato, randomness, fadeOut, Runtime.Current.Tweens.Random));

    /// <summary>Hops to a world position; each hop rises <paramref name="power"/> units along y.</summary>
    public static JumpTween JumpTo(this Node node, Vector3 position, float power, int jumps, float duration) =>
        Start(new JumpTween(node, world: true, position, power, jumps, duration));

    public static JumpTween LocalJumpTo(this Node node, Vector3 position, float power, int jumps, float duration) =>
        Start(new JumpTween(node, world: false, position, power, jumps, duration));

    /// <summary>Moves through world waypoints, starting where the node is when the tween starts.</summary>
    public static PathTween PathTo(this Node node, Vector3[] waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Start(new PathTween(node, waypoints, duration, type, resolution));

    private static T Start<T>(T tween)
        where T : Tween => Runtime.Current.Tweens.Add(tween);
}
