using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Map;

/// <summary>
/// The battlefield map on the persistent main camera: its size and bounds, whether it shrinks or has walls, its two
/// collision grids and the line of sight. Positions are world units; the map counts in map units, 100 to a unit.
/// </summary>
public sealed partial class MorvMapManager : Component
{
    /// <summary>A floor tile, map units.</summary>
    public const int MAP_TILE_WIDTH = 29;

    /// <summary>A collision cell, map units.</summary>
    public const int MAP_BLOCK_WIDTH = Block.MAP_BLOCK_WIDTH;

    /// <summary>How far the bounds stand outside the tiled area, map units.</summary>
    public const int MAP_MARGIN = 200;

    public const int UP = 0;
    public const int DOWN = 1;
    public const int LEFT = 2;
    public const int RIGHT = 3;

    /// <summary>The camera's orthographic half-height, world units, when nothing else tells it.</summary>
    public const float DefaultOrthographicSize = 10;

    /// <summary>Visible height in map units right after a location is set.</summary>
    private const float StartScreenHeight = 2000;

    /// <summary>Bounds of the playable area, world units, z always 0.</summary>
    public static Vector3 mapMin;

    public static Vector3 mapMax;

    // The tiled area's edges in map units; right and top exclusive.
    public int mapX;
    public int mapY;
    public int mapXX;
    public int mapYY;

    // The collision grid's left and bottom edges, map units.
    public int blockX;
    public int blockY;

    public int mapCol;
    public int mapRow;

    /// <summary>The main camera's width-to-height ratio.</summary>
    public float cameraAspect = 1.7777778f;

    // The main camera's visible area, map units.
    public float screenWidth;
    public float screenHeight;

    /// <summary>Half the map's longer side in world units including the margin: the minimap camera's size.</summary>
    public float minimapRate = 1;

    /// <summary>Index 0 the moving-object layer, 1 the bullet layer; rows from the bottom, columns from the left.</summary>
    public Block[][][]? mapBlocks;

    /// <summary>The main camera's orthographic half-height in world units; the camera hands it over.</summary>
    public Func<float> CameraSize { get; set; } = () => DefaultOrthographicSize;

    /// <summary>A shrinking map: objects are clamped to the bounds even at rest.</summary>
    public bool ShrinkMap { get; set; }

    /// <summary>A map with walls: objects collide with the grid of their layer.</summary>
    public bool BlockMap { get; set; }

    /// <summary>The last survive safe area (left, right, bottom, top), map units, or none.</summary>
    public (int Left, int Right, int Bottom, int Top)? SafeArea { get; private set; }

    /// <summary>Sets the map up for a battle, or with <paramref name="formenu"/> for the menu's background.</summary>
    public void SetLocation(Location loc, bool formenu)
    {
        ShrinkMap = false;
        BlockMap = false;
        switch (loc.MapName)
        {
            case "tag":
                ShrinkMap = true;
                break;
            case "lot" or "test" or "time" or "survive":
                BlockMap = true;
                break;
        }

        screenHeight = StartScreenHeight;
        screenWidth = cameraAspect * StartScreenHeight;

        // The tile array is sized for this start view, before the camera's own size narrows the visible area, so
        // that it still covers the view once the camera zooms out with the tank's level.
        screenMapCol = (int)screenWidth / bigTileH + 1;
        screenMapRow = (int)StartScreenHeight / bigTileH + 1;
        InitMapData(loc.GetMapCols(), loc.MapRows, false);
        LayFloor(loc, formenu);
    }

    /// <summary>Sets the map's size in tiles and its bounds; <paramref name="drawBucket"/> is not read.</summary>
    public void InitMapData(short cols, short rows, bool drawBucket)
    {
        mapCol = cols;
        mapRow = rows;
        mapX = cols / 2 * -MAP_TILE_WIDTH;
        mapY = rows / 2 * -MAP_TILE_WIDTH;
        minimapRate = Location.MinimapHalfExtent(cols, rows);
        mapXX = mapX + cols * MAP_TILE_WIDTH + 1;
        mapYY = mapY + rows * MAP_TILE_WIDTH + 1;
        mapMin = new Vector3((mapX - MAP_MARGIN) / 100f, (mapY - MAP_MARGIN) / 100f, 0);
        mapMax = new Vector3((mapXX + MAP_MARGIN) / 100f, (mapYY + MAP_MARGIN) / 100f, 0);
        UpdateScreenSize();
    }

    /// <summary>
    /// The survive mode's safe area in tiles: the fog-free rectangle is the bounds a map of that size would have, and
    /// the fog shows only while the area is smaller than the map both ways.
    /// </summary>
    public void UpdateCloud(short cols, short rows)
    {
        var left = cols / 2 * -MAP_TILE_WIDTH - MAP_MARGIN;
        var bottom = rows / 2 * -MAP_TILE_WIDTH - MAP_MARGIN;
        SafeArea = (left, cols * MAP_TILE_WIDTH + left + 401, bottom, rows * MAP_TILE_WIDTH + bottom + 401);
        ShowCloud(cols < mapCol && rows < mapRow);
    }

    /// <summary>Starts the survive mode's fog.</summary>
    public void InitCloud() => StartCloud();

    /// <summary>Recomputes the visible area from the main camera's size.</summary>
    public void UpdateScreenSize()
    {
        screenHeight = CameraSize() * 100 * 2;
        screenWidth = screenHeight * cameraAspect;
    }

    /// <summary>Strictly inside the bounds.</summary>
    public static bool IsValidPos(Vector3 pos) =>
        mapMin.X < pos.X && pos.X < mapMax.X && mapMin.Y < pos.Y && pos.Y < mapMax.Y;

    /// <summary>Removes the map's objects: the faces of the walls and whatever the floor hangs under the map.</summary>
    public void CleanMapParent()
    {
        if (m_faceParent is { IsDestroyed: false } faces)
        {
            faces.DestroyChildren();
        }

        m_facesWaiting.Clear();

        SafeArea = null;
        CleanFloor();
    }

    /// <summary>Puts the process-wide bounds back to zero.</summary>
    public static void ResetStatics()
    {
        mapMin = Vector3.Zero;
        mapMax = Vector3.Zero;
    }

    /// <summary>The floor, back layer and camera placement of a new location; provided with the floor.</summary>
    partial void LayFloor(Location loc, bool formenu);

    /// <summary>Moves the survive fog's free rectangle to <see cref="SafeArea"/> and shows or hides the fog; provided with the floor.</summary>
    partial void ShowCloud(bool show);

    /// <summary>Starts the survive fog; provided with the floor.</summary>
    partial void StartCloud();

    /// <summary>Returns the floor's objects; provided with the floor.</summary>
    partial void CleanFloor();
}
