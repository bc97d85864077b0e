namespace Morv.Client.Core.Records;

/// <summary>The map of the current battle (or of the menu background) and the player's place on it.</summary>
public sealed class Location
{
    private const int CellSize = 29;
    private const float MinimapExtent = 170f;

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

    // 29 map units a cell and one more for the edge, 100 map units a world unit.
    private void UpdateMiniMapRatio()
        => MiniMapRatio = new Vector2(
            MinimapExtent / ((mapCols * CellSize + 1) / 100f),
            MinimapExtent / ((mapRows * CellSize + 1) / 100f));
}
