/*
 * Covers the visible part of the map with a small pool of floor tiles that are moved about instead
 * of one tile per place. LayFloor fills the pool, moves the camera to the start, has LayBack make
 * the background and ends with a first MyUpdate. From then on MyUpdate works out the view's edges,
 * hands them to the background and the fog, and moves floor tiles only when Span gives a new
 * result. TurnLight swaps the sprites in place, and CleanFloor drops the pool, after which
 * MyUpdate lays no floor until LayFloor runs again.
 */
using Morv.Client.Art;
using Morv.Client.Art.Ground;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Map;

/// <summary>The floor: a few big tiles laid every frame over the part of the map that the camera sees.</summary>
public sealed partial class MorvMapManager
{
    public const int BIG_TILE_VS_SMALL_TILE = 17;

    /// <summary>Side of a big floor tile, map units.</summary>
    public const int bigTileH = BIG_TILE_VS_SMALL_TILE * MAP_TILE_WIDTH;

    /// <summary>Sorting order of the floor, under everything on it.</summary>
    public const int FloorOrder = -30;

    /// <summary>
    /// The tile pool, by column and then row; null before LayFloor and after CleanFloor.
    /// </summary>
    public Node[][]? mapTiles;
    /// <summary>
    /// Size of the pool; LayFloor reads both, so they must be set before it runs.
    /// </summary>
    public int screenMapCol;
    public int screenMapRow;
    /// <summary>
    /// The last result of Span on both axes, kept so that MyUpdate can tell whether the tiles have
    /// to move.
    /// </summary>
    public int m_startX;
    public int m_startY;
    public int m_bigColNum;
    public int m_bigRowNum;

    /// <summary>Lays the floor tiles for the camera's current place.</summary>
    public void MyUpdate(bool fromMenu)
    {
        // Done before the early return below, so waiting wall faces appear even while the camera
        // stands still.
        PlaceWaitingFaces();
        var c = Node.Position;
        var left = c.X * 100 - screenWidth / 2;
        var right = left + screenWidth;
        var bottom = c.Y * 100 - screenHeight / 2;
        var top = bottom + screenHeight;
        var (startX, cols) = Span(left, right, mapX, mapXX, screenWidth);
        var (startY, rows) = Span(bottom, top, mapY, mapYY, screenHeight);
        LayBackFor(c, left, right, bottom, top, left < mapX || right > mapXX || bottom < mapY || top > mapYY);
        LayFog(left, right, bottom, top);
        // The background and fog follow the exact view and are done by now; floor tiles depend on
        // these four numbers alone. A call with fromMenu lays them again regardless.
        if (mapTiles is null || ((startX, startY, cols, rows) == (m_startX, m_startY, m_bigColNum, m_bigRowNum) && !fromMenu))
        {
            return;
        }

        (m_startX, m_startY, m_bigColNum, m_bigRowNum) = (startX, startY, cols, rows);
        for (var i = 0; i < mapTiles.Length; i++)
        {
            for (var j = 0; j < mapTiles[i].Length; j++)
            {
                var tile = mapTiles[i][j];
                // Pool tiles beyond the needed count are switched off, not destroyed.
                var show = i < cols && j < rows;
                tile.SetActive(show);
                if (show)
                {
                    tile.Position = new Vector3((startX + bigTileH * i) / 100f, (startY + bigTileH * j) / 100f, 0);
                }
            }
        }
    }

    /// <summary>The first tile's edge and the tile count along one axis of the view, map units.</summary>
    public static (int Start, int Count) Span(float low, float high, int mapLow, int mapHigh, float screen)
    {
        // Tiles start flush with the map's low edge, leaving the outside to the background: a view
        // reaching 2.5 tiles into the map gets 2 + 1 = 3.
        if (low < mapLow)
        {
            return (mapLow, (int)((high - mapLow) / bigTileH) + 1);
        }

        // Counted back from the high edge so that the last tile ends on it: with 2.5 tiles of map
        // in view, 3 tiles start at mapHigh minus three sides.
        if (high > mapHigh)
        {
            var count = (int)((mapHigh - low) / bigTileH) + 1;
            return (mapHigh - bigTileH * count, count);
        }

        // Inside the map, tiles sit on multiples of their side. The start can lie almost a whole
        // tile before the view, hence the extra two: a view 3.4 tiles wide gets 5.
        return ((int)MathF.Floor(low / bigTileH) * bigTileH, (int)(screen / bigTileH + 2));
    }

    /// <summary>
    /// The menu and the tutorial are light whatever the setting.
    /// </summary>
    partial void LayFloor(Location loc, bool formenu)
    {
        var theme = formenu || loc.MapName == "tutorial" || (DataEnvironment.m_instance?.lighting ?? true)
            ? BattleTheme.LightDefault
            : BattleTheme.DarkDefault;
        var sprite = TankLooks.ToSprite(GroundPainter.FloorTile(theme, Math.Max(1, Screen.Density)));
        var parent = FaceParent;
        var tiles = new Node[screenMapCol][];
        for (var i = 0; i < screenMapCol; i++)
        {
            tiles[i] = new Node[screenMapRow];
            for (var j = 0; j < screenMapRow; j++)
            {
                var name = $"tile{i}x{j}";
                // FaceParent is kept across scenes, so tiles of an earlier map are found by name
                // and reused.
                var tile = parent.Find(name) ?? parent.AddChild(name);
                var face = tile.Find("tile0") ?? tile.AddChild("tile0");
                var renderer = face.GetComponent<SpriteRenderer>() ?? face.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingOrder = FloorOrder;
                tile.Layer = GameConfig.LAYER_GROUND;
                face.Layer = GameConfig.LAYER_GROUND;
                tiles[i][j] = tile;
            }
        }

        // Must be set before the closing MyUpdate, which skips the floor while this is null.
        mapTiles = tiles;

        // The view opens where the player starts; the background's place follows from the camera's.
        Node.GetComponent<CSmoothFollow>()?.ShootPosition(loc.pos);
        LayBack(formenu);
        (m_startX, m_startY, m_bigColNum, m_bigRowNum) = (0, 0, -1, -1);
        if (Node.GetComponent<Camera>() is { } camera)
        {
            camera.BackgroundColor = theme.Background;
        }

        // The counts of -1 just stored differ from what Span gives for a view on the map, so this
        // call places the tiles without fromMenu.
        MyUpdate(false);
    }

    /// <summary>Recolours the floor and background tiles for the current light setting.</summary>
    public void TurnLight()
    {
        // Tile places do not depend on the light, so new sprites and the camera's colour are
        // enough and no layout is needed.
        var theme = DataEnvironment.m_instance?.lighting ?? true ? BattleTheme.LightDefault : BattleTheme.DarkDefault;
        var density = Math.Max(1, Screen.Density);
        Paint(mapTiles, TankLooks.ToSprite(GroundPainter.FloorTile(theme, density)));
        Paint(backTiles, TankLooks.ToSprite(GroundPainter.BackTile(theme, density)));
        if (Node.GetComponent<Camera>() is { } camera)
        {
            camera.BackgroundColor = theme.Background;
        }
    }

    /// <summary>
    /// Null tiles, as before the first layout, are treated as an empty set, and destroyed ones are
    /// passed over.
    /// </summary>
    private static void Paint(Node[][]? tiles, Sprite sprite)
    {
        foreach (var tile in (tiles ?? []).SelectMany(column => column))
        {
            if (tile is { IsDestroyed: false } && tile.Find("tile0")?.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Sprite = sprite;
            }
        }
    }

    /// <summary>
    /// Forgets the layout so that nothing is laid from stale nodes. The background's parent itself
    /// stays for the next LayBack; only its tiles are destroyed.
    /// </summary>
    partial void CleanFloor()
    {
        clouds = null;
        showCloud = false;
        mapTiles = null;
        (m_startX, m_startY, m_bigColNum, m_bigRowNum) = (0, 0, -1, -1);
        if (backParent is { IsDestroyed: false } back)
        {
            back.DestroyChildren();
        }

        backTiles = null;
        (m_backX, m_backY) = (-1, -1);
    }
}
