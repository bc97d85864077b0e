namespace Morv.Client.Core.Records;

/// <summary>The map of the current battle (or of the menu background) and the player's place on it.</summary>
public sealed class Location
{
    private const int CellSize = 29;

    /// <summary>Room around the map on the minimap, map units.</summary>
    private const int MinimapMargin = 200;

    /// <summary>Half the side of the HUD's minimap picture, minimap units.</summary>
    public const float MinimapPictureHalf = 83f;

    private short mapCols;
    private short mapRows;

    /// <summary>Monster types of the location; nothing sets it (they travel beside the record).</summary>
    public int[]? MonsterTypes { get; set; }

    /// <summary>NPC types of the location; nothing sets it.</summary>
    public int[]? NpcShowTypes { get; set; }

    /// <summary>Map height in cells; the write recomputes the minimap ratio.</summary>
    public short MapRows
    {
        get => mapRows;
        set
        {
            mapRows = value;
            UpdateMiniMapRatio();
        }
    }

    /// <summary>Factor from world position to minimap position.</summary>
    public Vector2 MiniMapRatio { get; set; }

    /// <summary>The map's name: its catalogue key and the map manager's choice of behaviour; none for the menu.</summary>
    public string? MapName { get; set; }

    /// <summary>The player's start position in world units (z = 0).</summary>
    public Vector3 pos { get; set; }

    /// <summary>Sets the map width in cells and recomputes the minimap ratio.</summary>
    public void SetMapCols(short cols)
    {
        mapCols = cols;
        UpdateMiniMapRatio();
    }

    /// <summary>The map width in cells.</summary>
    public short GetMapCols() => mapCols;

    /// <summary>
    /// Half the side of the square the minimap camera takes in, world units: the map's longer half and the margin, so
    /// that a tall map fits as well as a wide one. 29 map units a cell, 100 map units a world unit.
    /// </summary>
    public static float MinimapHalfExtent(short cols, short rows) =>
        (MinimapMargin + Math.Max(cols / 2, rows / 2) * CellSize) / 100f;

    // One factor for both axes: the camera's picture keeps the map's proportions, and the markers must land on it.
    private void UpdateMiniMapRatio()
    {
        var factor = MinimapPictureHalf / MinimapHalfExtent(mapCols, mapRows);
        MiniMapRatio = new Vector2(factor, factor);
    }
}
