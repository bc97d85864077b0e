using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Markers;

/// <summary>Keeps an interface marker over its battle object's drawn place on screen.</summary>
public sealed class UIFollowTarget : Component
{
    public Node? target;
    public Camera? gameCamera;
    public Camera? uiCamera;
    public bool disableIfInvisible = true;
    public Node? mTrans;
    public bool mIsVisible;
    public int height;
    public int width;

    /// <summary>The interface root's active size in units.</summary>
    private static (int Width, int Height) ActiveSize() => (ScreenLayout.activeWidth, ScreenLayout.activeHeight);

    protected override void Awake() => mTrans = Node;

    protected override void Start()
    {
        (width, height) = ActiveSize();
        if (target is null)
        {
            ClientLog.Error("Expected to have 'target' set to a valid transform");
            Enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (target is not { IsDestroyed: false } t || (gameCamera ?? Camera.Main) is not { } camera)
        {
            return;
        }

        // The window may change size during a battle: the marker follows the interface's size of this frame.
        (width, height) = ActiveSize();
        var p = camera.WorldToViewportPoint(t.RenderPosition);
        Node.LocalPosition = new Vector3((p.X - 0.5f) * width, (p.Y - 0.5f) * height, 0);
    }
}
