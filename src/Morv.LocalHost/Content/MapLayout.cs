namespace Morv.LocalHost.Content;

/// <summary>One battle map of the catalogue: its collision cells, top row first, as the catalogue carries them.</summary>
internal sealed record MapLayout(string Name, int Rows, int Columns, int[] Data)
{
    /// <summary>Cell codes: the tens digit is the face.</summary>
    public const int Wall = 0, Floor = 10, Grass = 20, Lava = 30, Water = 40;

    /// <summary>Side of a cell, world units.</summary>
    public const float CellSize = 2.9f;

    public static MapLayout FromArt(string name, string art)
    {
        var lines = art.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var columns = lines[0].Length;
        var data = new int[lines.Length * columns];
        for (var r = 0; r < lines.Length; r++)
        {
            if (lines[r].Length != columns) throw new InvalidOperationException($"Map {name}: row {r} is not {columns} cells wide.");
            for (var c = 0; c < columns; c++)
                data[r * columns + c] = lines[r][c] switch
                {
                    '#' => Wall,
                    'g' => Grass,
                    'l' => Lava,
                    'w' => Water,
                    _ => Floor,
                };
        }
        return new MapLayout(name, lines.Length, columns, data);
    }

    /// <summary>The code of the cell at a world position (the grid is centred on the origin), or none outside it.</summary>
    public int? CellValueAt(float x, float y)
    {
        var c = (int)MathF.Floor(x / CellSize + Columns / 2f);
        var rFromBottom = (int)MathF.Floor(y / CellSize + Rows / 2f);
        if (c < 0 || c >= Columns || rFromBottom < 0 || rFromBottom >= Rows) return null;
        return Data[(Rows - 1 - rFromBottom) * Columns + c];
    }

    /// <summary>World position of the centre of a cell given by row from the top and column.</summary>
    public (float X, float Y) CellCentre(int rowFromTop, int column) =>
        ((column - Columns / 2f + 0.5f) * CellSize, (Rows / 2f - rowFromTop - 0.5f) * CellSize);
}
