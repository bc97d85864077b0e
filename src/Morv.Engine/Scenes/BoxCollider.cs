/*
 * Tests a box against points, circles and other boxes by its four world corners. UpdateWorldShape
 * refills them from the offset, size and node transform, and the tests read only them, so after a
 * move they see the old place until that refresh. CircleCollider passes its box pairs to
 * OverlapsCircle, so either order of a pair gets the same answer.
 */
namespace Morv.Engine.Scenes;

/// <summary>A rectangular area that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    private readonly Vector2[] _corners = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    internal override void UpdateWorldShape()
    {
        var half = Size / 2;
        // The corners go round the outline, so entries i and (i + 1) & 3 form an edge; the tests
        // rely on that order.
        _corners[0] = WorldPoint(Offset + new Vector2(-half.X, -half.Y));
        _corners[1] = WorldPoint(Offset + new Vector2(half.X, -half.Y));
        _corners[2] = WorldPoint(Offset + new Vector2(half.X, half.Y));
        _corners[3] = WorldPoint(Offset + new Vector2(-half.X, half.Y));
    }

    internal override bool ContainsWorldPoint(Vector2 point)
    {
        // Inside a convex quad: on the same side of all four edges, whichever way round they run.
        var positive = false;
        var negative = false;
        for (var i = 0; i < 4; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) & 3];
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            // A zero cross product sets neither flag, so a point on an edge counts as inside.
            positive |= cross > 0;
            negative |= cross < 0;
        }

        return !(positive && negative);
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        CircleCollider circle => OverlapsCircle(circle.WorldCentre, circle.WorldRadius),
        BoxCollider box => !Separated(this, box) && !Separated(box, this),
        _ => false,
    };

    internal bool OverlapsCircle(Vector2 centre, float radius)
    {
        // A small circle well inside the box reaches no edge, so its centre is tested first.
        if (ContainsWorldPoint(centre))
        {
            return true;
        }

        for (var i = 0; i < 4; i++)
        {
            if (DistanceSquaredToSegment(centre, _corners[i], _corners[(i + 1) & 3]) < radius * radius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when an edge normal of <paramref name="a"/> separates the two boxes.</summary>
    private static bool Separated(BoxCollider a, BoxCollider b)
    {
        // Opposite edges are parallel, so two normals per box are enough.
        for (var i = 0; i < 2; i++)
        {
            var edge = a._corners[i + 1] - a._corners[i];
            var axis = new Vector2(-edge.Y, edge.X);
            Project(a._corners, axis, out var minA, out var maxA);
            Project(b._corners, axis, out var minB, out var maxB);
            // Boxes that only touch count as separated.
            if (maxA <= minB || maxB <= minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(Vector2[] corners, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var corner in corners)
        {
            var d = Vector2.Dot(corner, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // The clamp keeps the nearest point on the segment: for a (0,0), b (4,0), p (6,1), t is
        // 24/16, cut to 1, giving 5. Zero length would divide by zero.
        var t = length <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0, 1);
        return Vector2.DistanceSquared(p, a + (ab * t));
    }
}
