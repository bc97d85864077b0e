/*
 * Turns a layer's flat cell values into a grid centred on the world origin, then answers which
 * cell holds a point and what wall a segment meets. The constructor creates the cells with the map
 * bounds as limits, and LinkNeighbours then tightens those limits beside walls and records corner
 * walls. CellAt converts world units to indices, and WallBetween starts from its two results. Row
 * 0 is the lowest row, and coordinates are computed in integer map units before division by 100.
 */
namespace Morv.LocalHost.Arena;

/// <summary>
/// The collision grid of one layer of a map, built the way the client builds it from the map catalogue,
/// so that an object moved here stops where the client draws it stopping.
/// </summary>
internal sealed class CollisionGrid
{
    /// <summary>Side of one collision cell, map units (hundredths of a world unit).</summary>
    public const int CellWidth = 290;

    /// <summary>
    /// Indexed by row, then column; the constructor fills each slot before LinkNeighbours reads
    /// across rows.
    /// </summary>
    private readonly GridCell[][] _cells;

    public CollisionGrid(int rows, int columns, IReadOnlyList<int> data, int layer, MapBounds bounds)
    {
        Rows = rows;
        Columns = columns;
        // Half the width to the left of zero, so ten columns start at -1450 and end at 1450 map
        // units.
        BlockX = columns * -CellWidth / 2;
        BlockY = rows * -CellWidth / 2;
        _cells = new GridCell[rows][];
        for (var r = 0; r < rows; r++)
        {
            _cells[r] = new GridCell[columns];
            for (var c = 0; c < columns; c++)
            {
                // The data lists the top row first while y grows upward, so rows are flipped: with
                // three rows, r = 0 reads data row 2. The list needs at least rows * columns
                // entries.
                var v = data[(rows - 1 - r) * columns + c];
                // Layer 0 accepts a narrower range: a value of 35 is a wall there and passable on
                // other layers.
                var pass = layer == 0 ? v is >= 10 and <= 29 : v is >= 10 and <= 49;
                var cell = new GridCell(r, c, pass);
                if (pass)
                {
                    cell.Left2 = (c * CellWidth + BlockX + 1) / 100f;
                    cell.Right2 = (c * CellWidth + BlockX + 289) / 100f;
                    cell.Down2 = (r * CellWidth + BlockY + 1) / 100f;
                    cell.Up2 = (r * CellWidth + BlockY + 289) / 100f;
                }
                cell.PosX = (c * CellWidth + BlockX) / 100f;
                cell.PosY = (r * CellWidth + BlockY) / 100f;
                // The limits start at the map bounds; LinkNeighbours must come later, because each
                // setter overwrites the limit and clears its pass flag when the new value is
                // tighter.
                cell.SetLeft(bounds.MinX);
                cell.SetRight(bounds.MaxX);
                cell.SetUp(bounds.MaxY);
                cell.SetDown(bounds.MinY);
                cell.IsEdge = r == 0 || r == rows - 1 || c == 0 || c == columns - 1;
                _cells[r][c] = cell;
            }
        }
        LinkNeighbours();
    }

    public int Rows { get; }
    public int Columns { get; }
    public int BlockX { get; }
    public int BlockY { get; }

    public GridCell this[int row, int column] => _cells[row][column];

    /// <summary>The cell holding a position, or none outside the grid.</summary>
    public GridCell? CellAt(float x, float y)
    {
        // Truncate the float first, then divide: the client's order, which matters left of and below the grid.
        var row = (int)(y * 100f - BlockY) / CellWidth;
        // Integer division rounds toward zero, so an offset of -289 still gives column 0, while
        // -290 gives -1 and therefore null.
        var column = (int)(x * 100f - BlockX) / CellWidth;
        return row >= 0 && row < Rows && column >= 0 && column < Columns ? _cells[row][column] : null;
    }

    /// <summary>The first wall cell met on the segment between two points, walked as the client walks it.</summary>
    public GridCell? WallBetween(float sx, float sy, float ex, float ey)
    {
        var s = CellAt(sx, sy);
        var e = CellAt(ex, ey);
        // With one end off the grid the other end's cell is returned whether or not it is
        // passable; with both off, null.
        if (s is null || e is null) return s ?? e;
        int dc = e.Column - s.Column, dr = e.Row - s.Row;
        var stepC = dc < 0 ? -1 : 1;
        var stepR = dr < 0 ? -1 : 1;
        if (dc == 0)
        {
            // Starts at 1, so the starting cell is not tested but the end cell is.
            for (var k = 1; k <= Math.Abs(dr); k++)
                if (Wall(s.Row + k * stepR, s.Column) is { } w) return w;
            return null;
        }
        if (dr == 0)
        {
            for (var k = 1; k <= Math.Abs(dc); k++)
                if (Wall(s.Row, s.Column + k * stepC) is { } w) return w;
            return null;
        }
        // Both divisions by these differences are defined: the ends differ in column and row here,
        // so neither ex - sx nor the slope is zero.
        var m = (ey - sy) / (ex - sx);
        var q = sy - m * sx;
        if (Math.Abs(dc) < Math.Abs(dr))
        {
            // A row's PosY is its lower edge, so going up from row 2 to 5 crosses edges 3, 4, 5,
            // and going down from 5 to 2 crosses 5, 4, 3.
            var line = stepR > 0 ? s.Row + 1 : s.Row;
            for (var i = 0; i < Math.Abs(dr); i++, line += stepR)
            {
                if (line < 0 || line >= Rows) continue;
                var y = _cells[line][0].PosY;
                var x = (y - q) / m;
                var k = (int)((x * 100 - BlockX) / CellWidth);
                if (Wall(line, k) is { } w) return w;
                if (line >= 1 && Wall(line - 1, k) is { } w2) return w2;
            }
            return null;
        }
        // The same walk over vertical edges, also used when the row and column distances are
        // equal.
        var col = stepC > 0 ? s.Column + 1 : s.Column;
        for (var i = 0; i < Math.Abs(dc); i++, col += stepC)
        {
            if (col < 0 || col >= Columns) continue;
            var x = _cells[0][col].PosX;
            var y = m * x + q;
            var k = (int)((y * 100 - BlockY) / CellWidth);
            if (Wall(k, col) is { } w) return w;
            if (col >= 1 && Wall(k, col - 1) is { } w2) return w2;
        }
        return null;
    }

    /// <summary>
    /// Out-of-range indices give null, so the walks can pass computed indices unchecked; IsWall has
    /// no such check.
    /// </summary>
    private GridCell? Wall(int r, int c) =>
        r >= 0 && r < Rows && c >= 0 && c < Columns && !_cells[r][c].Pass ? _cells[r][c] : null;

    private bool IsWall(int r, int c) => !_cells[r][c].Pass;

    private void LinkNeighbours()
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                var cell = _cells[r][c];
                if (!cell.Pass) continue;
                if (c > 0 && IsWall(r, c - 1)) cell.SetLeft((c * CellWidth + BlockX + 1) / 100f);
                if (c < Columns - 1 && IsWall(r, c + 1)) cell.SetRight((c * CellWidth + BlockX + 289) / 100f);
                if (r > 0 && IsWall(r - 1, c)) cell.SetDown((r * CellWidth + BlockY + 1) / 100f);
                if (r < Rows - 1)
                {
                    if (IsWall(r + 1, c)) cell.SetUp((r * CellWidth + BlockY + 289) / 100f);
                    if (cell.UpPass)
                    {
                        // A corner wall counts only when both sides next to it are open, so this
                        // relies on the side limits set above.
                        if (c > 0 && IsWall(r + 1, c - 1) && cell.LeftPass) cell.B1 = _cells[r + 1][c - 1];
                        if (c < Columns - 1 && IsWall(r + 1, c + 1) && cell.RightPass) cell.B2 = _cells[r + 1][c + 1];
                    }
                }
                if (r > 0 && cell.DownPass)
                {
                    if (c > 0 && IsWall(r - 1, c - 1) && cell.LeftPass) cell.B3 = _cells[r - 1][c - 1];
                    if (c < Columns - 1 && IsWall(r - 1, c + 1) && cell.RightPass) cell.B4 = _cells[r - 1][c + 1];
                }
            }
    }
}
