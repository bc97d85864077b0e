/// <summary>Polygon tests and line constructions of the geometry helpers.</summary>
public static partial class Graphics2D
{
    /// <summary>Whether the point lies inside a counter-clockwise convex polygon; on an edge only when asked.</summary>
    public static bool isPointInConvexPolygon(short[] polyX, short[] polyY, int x, int y, bool includingEdge)
    {
        var n = polyX.Length;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var m = ((float)(y - polyY[i]) * (polyX[j] - polyX[i])) - ((float)(x - polyX[i]) * (polyY[j] - polyY[i]));
            if (m < 0 || (m == 0 && !includingEdge))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the point lies inside a polygon at y ≥ 0, by crossings of the segment from (x, 0) to (x, y).</summary>
    public static bool isPointInPolygon(float[] polyX, float[] polyY, float x, float y)
    {
        var crossings = 0;
        var n = polyX.Length;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            float xi = polyX[i], yi = polyY[i], xj = polyX[j], yj = polyY[j];
            if (Math.Min(yi, yj) > y || Math.Max(yi, yj) < 0 || Math.Min(xi, xj) > x || Math.Max(xi, xj) < x || xi == x)
            {
                continue;
            }

            if (xj == x || intersectLine(xi, yi, xj, yj, x, 0, x, y, 1) is not null)
            {
                crossings++;
            }
        }

        return crossings % 2 == 1;
    }

    /// <summary>The crossing point of the segments p1p2 and q1q2 within a tolerance, or null.</summary>
    public static float[]? intersectLine(
        float p1x, float p1y, float p2x, float p2y, float q1x, float q1y, float q2x, float q2y, float precision)
    {
        var e = precision;
        if (OutsideRange(p1x, p2x, q1x, q2x, e) || OutsideRange(p1y, p2y, q1y, q2y, e))
        {
            return null;
        }

        var b = (p2y - p1y) * (q2x - q1x);
        var c = (p2x - p1x) * (q2y - q1y);
        var den = b - c;
        if (den == 0)
        {
            return null;
        }

        var d = (p2x - p1x) * (q2x - q1x);
        var f = (p2y - p1y) * (q2y - q1y);
        if (Math.Abs(den) * 100 < Math.Abs(d + f))
        {
            return null;
        }

        var px = ((d * q1y) + (b * p1x) - (c * q1x) - (d * p1y)) / den;
        var py = ((f * q1x) + (c * p1y) - (b * q1y) - (f * p1x)) / -den;

        var sp = (px - p1x) * (px - p2x);
        var sq = (px - q1x) * (px - q2x);
        var yp = (py - p1y) * (py - p2y);
        var yq = (py - q1y) * (py - q2y);
        var nearP = Manhattan(px, py, p1x, p1y) <= e || Manhattan(px, py, p2x, p2y) <= e;
        var nearQ = Manhattan(px, py, q1x, q1y) <= e || Manhattan(px, py, q2x, q2y) <= e;
        var onP = sp < 0 || (sp == 0 && yp <= 0);
        var onQ = sq < 0 || (sq == 0 && yq <= 0);

        bool accepted;
        if (sp > 0 || sq > 0)
        {
            accepted = (nearQ && onP) || (nearP && onQ);
        }
        else
        {
            accepted = true;
            if (sp == 0)
            {
                accepted &= Math.Abs(py - p1y) <= e || Math.Abs(py - p2y) <= e || yp <= 0;
            }

            if (sq == 0)
            {
                accepted &= Math.Abs(py - q1y) <= e || Math.Abs(py - q2y) <= e || yq <= 0;
            }
        }

        return accepted ? [px, py] : null;
    }

    /// <summary>The foot of the perpendicular from p3 onto the line p1p2.</summary>
    public static short[] orthogonalLine(short p1x, short p1y, short p2x, short p2y, short p3x, short p3y)
    {
        if (p1x == p2x)
        {
            return [p1x, p3y];
        }

        if (p1y == p2y)
        {
            return [p3x, p1y];
        }

        long dx = p2x - p1x;
        long dy = p2y - p1y;
        var h = (dx * dx) + (dy * dy);
        var x = ((dx * dx * p3x) + (dy * dy * p1x) + (dx * dy * (p3y - p1y))) / h;
        var y = ((dx * dx * p1y) + (dy * dy * p3y) + (dx * dy * (p3x - p1x))) / h;
        return [unchecked((short)x), unchecked((short)y)];
    }

    // Both of q's ends lie beyond p's range on the same side, with the tolerance e.
    private static bool OutsideRange(float p1, float p2, float q1, float q2, float e) =>
        p1 <= p2
            ? (q1 < p1 - e && q2 < p1 - e) || (q1 > p2 + e && q2 > p2 + e)
            : (q1 > p1 + e && q2 > p1 + e) || (q1 < p2 - e && q2 < p2 - e);

    private static float Manhattan(float x1, float y1, float x2, float y2) => Math.Abs(x1 - x2) + Math.Abs(y1 - y2);
}
