using Morv.Engine.Scenes;

namespace Morv.Client.UI.Hud;

/// <summary>A minimap mark that follows a world node, its world position times the map's minimap ratio.</summary>
public sealed class TargetMove : Component
{
    public Node? target;

    /// <summary>Minimap units per world unit, by axis.</summary>
    public Vector2 ratio = Vector2.One;

    public void SetTarget(Node? follow, Vector2 mapRatio)
    {
        target = follow;
        ratio = mapRatio;
    }

    protected override void LateUpdate()
    {
        if (target is { IsDestroyed: false } t)
        {
            // Map positions are hundredths of a world unit; the ratio is per map unit.
            Node.LocalPosition = new Vector3(t.Position.X * 100 * ratio.X, t.Position.Y * 100 * ratio.Y, 0);
        }
    }
}
