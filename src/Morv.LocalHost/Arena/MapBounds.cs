namespace Morv.LocalHost.Arena;

/// <summary>The playable area of a map in world units, derived from its size in floor tiles as the client derives it.</summary>
internal readonly record struct MapBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>Side of one floor tile, map units.</summary>
    public const int TileWidth = 29;

    /// <summary>How far the bounds stand outside the tiled area, map units.</summary>
    public const int Margin = 200;

    public static MapBounds FromTiles(int columns, int rows)
    {
        var mapX = columns / 2 * -TileWidth;
        var mapY = rows / 2 * -TileWidth;
        var mapXX = mapX + columns * TileWidth + 1;
        var mapYY = mapY + rows * TileWidth + 1;
        return new MapBounds((mapX - Margin) / 100f, (mapY - Margin) / 100f, (mapXX + Margin) / 100f, (mapYY + Margin) / 100f);
    }

    public float ClampX(float x) => Math.Clamp(x, MinX, MaxX);

    public float ClampY(float y) => Math.Clamp(y, MinY, MaxY);

    public bool Contains(float x, float y) => x > MinX && x < MaxX && y > MinY && y < MaxY;
}
