namespace Morv.Engine.Scenes;

/// <summary>
/// The area of a node for trigger overlaps and for pointer events, in the x-y plane of the world. Overlaps are
/// found at the fixed step; the node's components that listen hear when others enter, stay and leave.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The centre of the area in the node's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A number the physics gives each collider while it is enabled, to name pairs.</summary>
    internal int Handle { get; set; }

    /// <summary>Brings the world form of the area up to date from the node's stepped transform.</summary>
    internal abstract void UpdateWorldShape();

    /// <summary>True when the world point lies inside the area (as of the last update of its world form).</summary>
    internal abstract bool ContainsWorldPoint(Vector2 point);

    internal abstract bool Overlaps(Collider other);

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);

    protected override void OnDisable() => Runtime.Current.Physics.Remove(this);

    protected Vector2 WorldPoint(Vector2 local)
    {
        var world = Node.TransformPoint(new Vector3(local, 0));
        return new Vector2(world.X, world.Y);
    }
}
