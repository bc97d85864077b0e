using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Hud;

/// <summary>Keeps an interface node over a world node, as the game camera sees it.</summary>
public sealed class UIFollowTarget : Component
{
    /// <summary>The camera the world is seen through; the main camera when none.</summary>
    public Camera? gameCamera;

    /// <summary>The world node followed.</summary>
    public Node? target;

    protected override void LateUpdate()
    {
        if (target is not { IsDestroyed: false } || (gameCamera ?? Camera.Main) is not { } camera)
        {
            return;
        }

        var pixels = camera.WorldToPixel(Screen.Width, Screen.Height).MapPoint(target.RenderPosition.X, target.RenderPosition.Y);
        var unit = Screen.Height / (float)ScreenLayout.Height;
        Node.LocalPosition = new Vector3((pixels.X - Screen.Width / 2f) / unit, (Screen.Height / 2f - pixels.Y) / unit, 0);
    }
}
