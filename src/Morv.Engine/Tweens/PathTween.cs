/*
 * Turns the waypoints into a polyline with running lengths once, in Begin, and then places the
 * node by distance along it in Apply. Measuring by distance keeps long and short stretches at the
 * same pace, apart from the easing. A curved path is sampled into short straight pieces first, so
 * both path types share PointAt.
 */
using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>Moves a node through waypoints in the world, from where it stands, at an even speed along the way.</summary>
public sealed class PathTween : Tweener
{
    private readonly Node _node;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private Vector3[] _polyline = [];
    /// <summary>
    /// Entry i is the distance from the start to point i of the polyline, so the two arrays must
    /// have equal length and be rebuilt together.
    /// </summary>
    private float[] _lengths = [];

    /// <param name="resolution">Points per stretch between two waypoints for a curved path; a straight path needs none.</param>
    public PathTween(Node node, Vector3[] waypoints, float duration, PathType type = PathType.Linear, int resolution = 10)
        : base(duration, node, null)
    {
        _node = node;
        _waypoints = waypoints;
        _type = type;
        _resolution = Math.Max(1, resolution);
    }

    /// <summary>The point at a fraction of the way along a polyline whose running lengths are given.</summary>
    internal static Vector3 PointAt(Vector3[] polyline, float[] lengths, float fraction)
    {
        if (polyline.Length == 1)
        {
            return polyline[0];
        }

        var total = lengths[^1];
        // The clamp holds the node at the ends when an easing curve overshoots. With lengths 0, 2,
        // 6 and fraction 0.5 the distance is 3, which lies a quarter into the second stretch.
        var distance = Math.Clamp(fraction, 0, 1) * total;
        for (var i = 1; i < polyline.Length; i++)
        {
            if (distance <= lengths[i] || i == polyline.Length - 1)
            {
                var span = lengths[i] - lengths[i - 1];
                // Equal neighbouring points give a span of 0, which must not be divided by.
                var t = span <= 0 ? 1 : (distance - lengths[i - 1]) / span;
                return TweenMath.Lerp(polyline[i - 1], polyline[i], Math.Clamp(t, 0, 1));
            }
        }

        return polyline[^1];
    }

    protected override void Begin()
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = _node.Position;
        Array.Copy(_waypoints, 0, points, 1, _waypoints.Length);
        // With a single waypoint there is nothing to bend around, so the straight line is used.
        _polyline = _type == PathType.Linear || points.Length < 3 ? points : Curve(points, _resolution);
        _lengths = new float[_polyline.Length];
        for (var i = 1; i < _polyline.Length; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_polyline[i - 1], _polyline[i]);
        }
    }

    protected override void Apply(float eased) => _node.Position = PointAt(_polyline, _lengths, eased);

    private static Vector3[] Curve(Vector3[] points, int resolution)
    {
        // Each segment leaves out its end, which the next one writes as its step 0; the extra slot
        // takes the last point. Three points at resolution 10 give 21.
        var result = new Vector3[((points.Length - 1) * resolution) + 1];
        for (var segment = 0; segment < points.Length - 1; segment++)
        {
            // The first and last segments lack an outer neighbour, so the end point is used twice.
            var p0 = points[Math.Max(segment - 1, 0)];
            var p1 = points[segment];
            var p2 = points[segment + 1];
            var p3 = points[Math.Min(segment + 2, points.Length - 1)];
            for (var step = 0; step < resolution; step++)
            {
                result[(segment * resolution) + step] = CatmullRom(p0, p1, p2, p3, (float)step / resolution);
            }
        }

        result[^1] = points[^1];
        return result;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the waypoints; p0 and p3
        // only shape the bend.
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }
}
