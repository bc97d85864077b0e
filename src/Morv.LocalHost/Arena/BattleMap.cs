namespace Morv.LocalHost.Arena;

/// <summary>A battle's map: its size, bounds and collision grids, with the client's rules for which maps have walls.</summary>
internal sealed class BattleMap
{
    private readonly CollisionGrid?[] _grids = new CollisionGrid?[2];

    public BattleMap(Content.MapLayout layout)
    {
        Layout = layout;
        Name = layout.Name;
        Shrinks = Name == "tag";
        HasWalls = Name is "lot" or "test" or "time" or "survive";
        TileColumns = (short)(layout.Columns * 10);
        TileRows = (short)(layout.Rows * 10);
        Bounds = MapBounds.FromTiles(TileColumns, TileRows);
        _grids[0] = new CollisionGrid(layout.Rows, layout.Columns, layout.Data, 0, Bounds);
        _grids[1] = new CollisionGrid(layout.Rows, layout.Columns, layout.Data, 1, Bounds);
    }

    public Content.MapLayout Layout { get; }
    public string Name { get; }
    public bool Shrinks { get; }
    public bool HasWalls { get; }
    public short TileColumns { get; }
    public short TileRows { get; }
    public MapBounds Bounds { get; private set; }

    public CollisionGrid? Grid(int layer) => _grids[layer];

    /// <summary>Shrinks the playable area to a size in tiles, as the map-size message tells clients.</summary>
    public void Resize(short columns, short rows) => Bounds = MapBounds.FromTiles(columns, rows);

    /// <summary>Whether a ground object may stand at a position.</summary>
    public bool IsOpen(float x, float y, int layer = 0)
    {
        if (!Bounds.Contains(x, y)) return false;
        if (!HasWalls) return true;
        return Grid(layer)?.CellAt(x, y) is { Pass: true };
    }

    /// <summary>Line of sight between two points for bullets, within a range.</summary>
    public bool CanSee(float ax, float ay, float bx, float by, float range)
    {
        var dx = bx - ax;
        var dy = by - ay;
        if (dx * dx + dy * dy >= range * range) return false;
        return !HasWalls || Grid(1)?.WallBetween(ax, ay, bx, by) is null;
    }
}
