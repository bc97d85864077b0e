/*
 * Keeps a world centre and radius, refreshed together by UpdateWorldShape, and compares squared
 * distances against them, leaving pairs with a box to the box's OverlapsCircle.
 */
namespace Morv.Engine.Scenes;

/// <summary>A round area; its radius grows with the larger of the node's x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal Vector2 WorldCentre { get; private set; }

    internal float WorldRadius { get; private set; }

    internal override void UpdateWorldShape()
    {
        WorldCentre = WorldPoint(Offset);
        var scale = Node.LossyScale;
        // Abs makes a mirrored scale count by its size: radius 0.5 at scales (-3, 2) gives 1.5.
        WorldRadius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>
    /// A point on the rim is inside, whereas circles that only touch do not overlap.
    /// </summary>
    internal override bool ContainsWorldPoint(Vector2 point) =>
        Vector2.DistanceSquared(point, WorldCentre) <= WorldRadius * WorldRadius;

    internal override bool Overlaps(Collider other) => other switch
    {
        CircleCollider circle => Vector2.DistanceSquared(WorldCentre, circle.WorldCentre)
            < (WorldRadius + circle.WorldRadius) * (WorldRadius + circle.WorldRadius),
        BoxCollider box => box.OverlapsCircle(WorldCentre, WorldRadius),
        _ => false,
    };
}
