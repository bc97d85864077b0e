using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Widgets;

/// <summary>
/// The screens' moves: the engine's tweens of a node's place or scale, which also set the exact end value when they
/// complete, so that a window always rests where it was sent whatever the frame lengths were.
/// </summary>
public static class UiMotion
{
    public static NodeTween SlideX(this Node node, float x, float seconds) =>
        node.LocalMoveXTo(x, seconds).OnComplete(() => node.LocalPosition = node.LocalPosition with { X = x });

    public static NodeTween SlideY(this Node node, float y, float seconds) =>
        node.LocalMoveYTo(y, seconds).OnComplete(() => node.LocalPosition = node.LocalPosition with { Y = y });

    public static NodeTween ZoomTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(scale, seconds).OnComplete(() => node.LocalScale = new Vector3(scale));
}
