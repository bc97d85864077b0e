namespace Morv.Engine.Scenes;

/// <summary>A view of the world that turns window pixels into world points, as a camera does.</summary>
public interface IScreenToWorld
{
    /// <summary>The layers (a bit each) whose objects the view shows; pointers reach only those.</summary>
    int CullingMask { get; }

    /// <summary>The world point under the pixel; false when the pixel lies outside the view.</summary>
    bool TryScreenToWorld(Vector2 pixel, out Vector2 world);
}
