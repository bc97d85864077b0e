namespace Morv.Client.Battle.Map;

/// <summary>The line of sight over a collision grid.</summary>
public sealed partial class MorvMapManager
{
    /// <summary>
    /// The first wall met on the segment from start to end (world units) on a layer, or none when the way is clear.
    /// Both cells beside each crossed grid line are tested, so a segment through the corner of two diagonal walls is
    /// blocked. Allocates nothing.
    /// </summary>
    public Block? getBlockBetweenPoints(byte moveType, float startx, float starty, float endx, float endy)
    {
        var grid = mapBlocks?[Math.Min((int)moveType, 1)];
        if (grid is not { Length: > 0 })
        {
            return null;
        }

        var s = GetBlock(startx, starty, moveType);
        var e = GetBlock(endx, endy, moveType);
        var dc = e.c - s.c;
        var dr = e.r - s.r;
        var sc = dc < 0 ? -1 : 1;
        var sr = dr < 0 ? -1 : 1;
        if (dc == 0)
        {
            for (var k = 1; k <= Math.Abs(dr); k++)
            {
                if (Cell(grid, s.r + k * sr, s.c) is { pass: false } wall)
                {
                    return wall;
                }
            }

            return null;
        }

        if (dr == 0)
        {
            for (var k = 1; k <= Math.Abs(dc); k++)
            {
                if (Cell(grid, s.r, s.c + k * sc) is { pass: false } wall)
                {
                    return wall;
                }
            }

            return null;
        }

        var m = (endy - starty) / (endx - startx);
        var q = starty - m * startx;
        if (Math.Abs(dc) < Math.Abs(dr))
        {
            var line = sr > 0 ? s.r + 1 : s.r;
            for (var i = 0; i < Math.Abs(dr); i++, line += sr)
            {
                var ly = Cell(grid, line, 0).posy;
                var lx = (ly - q) / m;
                var k = (int)(lx * 100 - blockX) / MAP_BLOCK_WIDTH;
                if ((Wall(grid, line, k) ?? (line >= 1 ? Wall(grid, line - 1, k) : null)) is { } wall)
                {
                    return wall;
                }
            }

            return null;
        }

        var col = sc > 0 ? s.c + 1 : s.c;
        for (var i = 0; i < Math.Abs(dc); i++, col += sc)
        {
            var lx = Cell(grid, 0, col).posx;
            var ly = m * lx + q;
            var k = (int)(ly * 100 - blockY) / MAP_BLOCK_WIDTH;
            if ((Wall(grid, k, col) ?? (col >= 1 ? Wall(grid, k, col - 1) : null)) is { } wall)
            {
                return wall;
            }
        }

        return null;
    }

    /// <summary>Whether b is nearer than <paramref name="length"/> world units to a and no wall stands between them.</summary>
    public bool AcanSeeB(Vector2 a, Vector2 b, byte moveType, int length) =>
        Vector2.Distance(a, b) < length && getBlockBetweenPoints(moveType, a.X, a.Y, b.X, b.Y) is null;

    private static Block? Wall(Block[][] grid, int row, int column) => Cell(grid, row, column) is { pass: false } wall ? wall : null;
}
