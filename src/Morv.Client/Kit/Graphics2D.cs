/// <summary>Tests and constructions of plane geometry on integer, 16-bit and floating-point coordinates.</summary>
public static partial class Graphics2D
{
    public const int TRANSFORM_NONE = 0;
    public const int TRANSFORM_HORIZONTAL_MIRROR_ROTATE_180 = 1;
    public const int TRANSFORM_HORIZONTAL_MIRROR = 2;
    public const int TRANSFORM_ROTATE_180 = 3;
    public const int TRANSFORM_HORIZONTAL_MIRROR_ROTATE_270 = 4;
    public const int TRANSFORM_ROTATE_90 = 5;
    public const int TRANSFORM_ROTATE_270 = 6;
    public const int TRANSFORM_HORIZONTAL_MIRROR_ROTATE_90 = 7;

    /// <summary>Whether the point lies in the rectangle, border included.</summary>
    public static bool insideRect(int px, int py, int rx1, int ry1, int rx2, int ry2) =>
        rx1 <= px && px <= rx2 && ry1 <= py && py <= ry2;

    /// <summary>Whether two rectangles overlap; rectangles that only touch do not.</summary>
    public static bool intersectRect(int r1x1, int r1y1, int r1x2, int r1y2, int r2x1, int r2y1, int r2x2, int r2y2) =>
        r2x1 < r1x2 && r2y1 < r1y2 && r1y1 < r2y2 && r1x1 < r2x2;

    /// <summary>Whether the point lies inside the circle, border excluded.</summary>
    public static bool insideRound(int px, int py, int x0, int y0, int r) =>
        unchecked(((px - x0) * (px - x0)) + ((py - y0) * (py - y0))) < unchecked(r * r);

    /// <summary>1 when the point lies left of the directed line p1 → p2 (y up), -1 when right, 0 on it.</summary>
    public static int leftRightMeasure(float p1_x, float p1_y, float p2_x, float p2_y, float x, float y)
    {
        var cross = ((p2_x - p1_x) * (y - p1_y)) - ((p2_y - p1_y) * (x - p1_x));
        return cross < 0 ? -1 : cross == 0 ? 0 : 1;
    }

    public static short leftRightMeasure(short p1_x, short p1_y, short p2_x, short p2_y, short x, short y)
    {
        var cross = unchecked(((p2_x - p1_x) * (y - p1_y)) - ((p2_y - p1_y) * (x - p1_x)));
        return (short)(cross < 0 ? -1 : cross == 0 ? 0 : 1);
    }

    public static int distance(int x1, int y1, int x2, int y2)
    {
        if (x1 == x2)
        {
            return Math.Abs(y1 - y2);
        }

        if (y1 == y2)
        {
            return Math.Abs(x1 - x2);
        }

        var dx = x1 - x2;
        var dy = y1 - y2;
        return (int)MathF.Sqrt(unchecked((dx * dx) + (dy * dy)));
    }

    public static float distance(float x1, float y1, float x2, float y2)
    {
        var dx = x1 - x2;
        var dy = y1 - y2;
        if (dx == 0)
        {
            return Math.Abs(dy);
        }

        return dy == 0 ? Math.Abs(dx) : MathF.Sqrt((dx * dx) + (dy * dy));
    }

    /// <summary>The square root; negative input gives NaN, as for any square root.</summary>
    public static float sqrt(float x) => MathF.Sqrt(x);

    /// <summary>The whole square root (the largest n with n² ≤ x); 0 for negative input.</summary>
    public static long sqrt(long x)
    {
        if (x <= 0)
        {
            return 0;
        }

        // The double estimate can be one off either way; the division keeps the checks free of overflow.
        var n = (long)Math.Sqrt(x);
        while (n > x / n)
        {
            n--;
        }

        while (n + 1 <= x / (n + 1))
        {
            n++;
        }

        return n;
    }

    /// <summary>(P1 - P0) × (P2 - P0): positive when P2 lies left of the line P0 → P1.</summary>
    public static float myIsLeft(Vector2 P0, Vector2 P1, Vector2 P2) =>
        ((P1.X - P0.X) * (P2.Y - P0.Y)) - ((P1.Y - P0.Y) * (P2.X - P0.X));

    /// <summary>Whether the point lies inside the region, by its winding number.</summary>
    public static bool myIsInRegion(Vector2 pnt, List<Vector2> region)
    {
        var winding = 0;
        for (var i = 0; i < region.Count; i++)
        {
            var vi = region[i];
            var vj = region[(i + 1) % region.Count];
            if (vi.Y <= pnt.Y && vj.Y > pnt.Y && myIsLeft(vi, vj, pnt) > 0)
            {
                winding++;
            }
            else if (vi.Y > pnt.Y && vj.Y <= pnt.Y && myIsLeft(vi, vj, pnt) < 0)
            {
                winding--;
            }
        }

        return winding != 0;
    }
}
