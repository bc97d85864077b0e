/*
 * Fills the view beyond the map's edges with background tiles and covers what lies outside a clear
 * rectangle with fog. LayBack makes a fixed set of tiles when the floor is laid, and LayBackFor
 * moves, shows and hides them for each camera place that MyUpdate passes in. StartCloud makes the
 * fog strips, ShowCloud takes over the clear rectangle and switches the fog, and LayFog fits the
 * strips to the view. Until the tiles and strips exist, LayBackFor and LayFog do nothing. Node
 * positions are world units, 100 map units each; edges and sizes are map units.
 */
using Morv.Client.Art;
using Morv.Client.Art.Ground;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Map;

/// <summary>The darker background beyond the map, moving at 0.4 of the camera's speed, and the survive mode's fog.</summary>
public sealed partial class MorvMapManager
{
    /// <summary>
    /// Number of tile columns; LayBack derives the rows from it and the camera's aspect.
    /// </summary>
    public const int BACK_TILE_NUM = 10;
    public const float backTileSize = 0.85f;

    /// <summary>Side of a background tile, map units.</summary>
    public const int backTileH = (int)(bigTileH * backTileSize);

    /// <summary>Sorting order of the background, under the floor.</summary>
    public const int BackOrder = -40;

    /// <summary>Catalogue key of the fog.</summary>
    public const string FogKey = "GROUND0";

    public Node[][]? backTiles;
    public Node? backParent;
    public int m_backX = -1;
    public int m_backY = -1;
    public Vector2 backpos;
    public float mapRate = 0.4f;
    /// <summary>
    /// In LayFog's order: above, below, left and right of the clear rectangle. Null unless all four
    /// could be made.
    /// </summary>
    public Node[]? clouds;
    /// <summary>
    /// Left, right, bottom and top edge of the clear rectangle, map units.
    /// </summary>
    public int cloudX;
    public int cloudXX;
    public int cloudY;
    public int cloudYY;
    public bool showCloud;

    /// <summary>Makes the background tiles under "backMap" for the current light setting.</summary>
    private void LayBack(bool formenu)
    {
        var theme = formenu || (DataEnvironment.m_instance?.lighting ?? true) ? BattleTheme.LightDefault : BattleTheme.DarkDefault;
        var sprite = TankLooks.ToSprite(GroundPainter.BackTile(theme, Math.Max(1, Screen.Density)));
        backpos = new Vector2(Node.Position.X, Node.Position.Y) * mapRate;
        // The parent outlives scene loads, so a new one is needed only if none was made yet or it
        // was destroyed.
        if (backParent is not { IsDestroyed: false })
        {
            backParent = new Node("backMap");
            Runtime.Current.Scenes.KeepAcrossLoads(backParent);
        }

        backParent.Position = new Vector3(backpos, 1);
        // An aspect of 1.6 gives 6 + 2 = 8 rows; the extra two make up for the fraction cut off
        // and for a view that starts partway into a tile.
        var rows = (int)(BACK_TILE_NUM / cameraAspect) + 2;
        var tiles = new Node[BACK_TILE_NUM][];
        for (var i = 0; i < BACK_TILE_NUM; i++)
        {
            tiles[i] = new Node[rows];
            for (var j = 0; j < rows; j++)
            {
                var name = $"tile{i}x{j}";
                // Looked up by name first, so that laying the background again reuses the tiles
                // instead of stacking new ones on them.
                var tile = backParent.Find(name) ?? backParent.AddChild(name);
                var face = tile.Find("tile0") ?? tile.AddChild("tile0");
                var renderer = face.GetComponent<SpriteRenderer>() ?? face.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingOrder = BackOrder;
                tile.Layer = GameConfig.LAYER_GROUND;
                face.Layer = GameConfig.LAYER_GROUND;
                tiles[i][j] = tile;
            }
        }

        backTiles = tiles;
        (m_backX, m_backY) = (-1, -1);
    }

    /// <summary>Lays the background out when the view crosses a map edge; hides it otherwise.</summary>
    private void LayBackFor(Vector3 c, float left, float right, float bottom, float top, bool crossesEdge)
    {
        if (backParent is not { IsDestroyed: false } back || backTiles is null)
        {
            return;
        }

        back.SetActive(crossesEdge);
        if (!crossesEdge)
        {
            return;
        }

        backpos = new Vector2(c.X, c.Y) * mapRate;
        back.Position = new Vector3(backpos, 1);
        // Column and row of the tile under the view's lower-left corner, counted from the parent.
        // With the camera at x = 10 the parent stands at 4, so the view's centre is 600 map units
        // from it. Left of the parent the index must round down, which a plain cast would not do.
        var u = (int)MathF.Floor((int)((c.X - back.Position.X) * 100 - screenWidth / 2) / (float)backTileH);
        var v = (int)MathF.Floor((int)((c.Y - back.Position.Y) * 100 - screenHeight / 2) / (float)backTileH);
        // Local places change only when that corner enters another tile; in between, moving the
        // parent carries the tiles along.
        if ((u, v) != (m_backX, m_backY))
        {
            for (var i = 0; i < backTiles.Length; i++)
            {
                for (var j = 0; j < backTiles[i].Length; j++)
                {
                    backTiles[i][j].SetActive(true);
                    backTiles[i][j].LocalPosition = new Vector3((i + u) * backTileH / 100f, (v + j) * backTileH / 100f, 0);
                }
            }

            (m_backX, m_backY) = (u, v);
        }

        // Tested on each call while an edge is in view, because the view slides over the tiles
        // even when their local places stay.
        foreach (var column in backTiles)
        {
            foreach (var tile in column)
            {
                var x = tile.Position.X * 100;
                var y = tile.Position.Y * 100;
                var overlaps = x < right && x + backTileH > left && y < top && y + backTileH > bottom;
                // A tile wholly inside the map would lie under the floor; one that straddles the
                // edge must stay.
                var inside = x >= mapX && x + backTileH < mapXX && y > mapY && y + backTileH < mapYY;
                tile.SetActive(overlaps && !inside);
            }
        }
    }

    /// <summary>
    /// Makes the strips far out of sight, once until CleanFloor drops them; LayFog places them
    /// later.
    /// </summary>
    partial void StartCloud()
    {
        if (clouds is null && ResourceManager.m_instance is { } pool)
        {
            var made = new List<Node>();
            for (var i = 0; i < 4; i++)
            {
                if (pool.InitEffectObj(FogKey, new Vector3(10000, 10000, 10000), Vector3.Zero, null) is { } fog)
                {
                    fog.SetParent(FaceParent);
                    fog.Name = "GROUND" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    _ = fog.GetComponent<Cloud>() ?? fog.AddComponent<Cloud>();
                    made.Add(fog);
                }
            }

            // All or nothing: LayFog indexes four strips, and null lets a later call try again.
            clouds = made.Count == 4 ? [.. made] : null;
        }

        UpdateCloud((short)mapCol, (short)mapRow);
    }

    /// <summary>
    /// Without a SafeArea the previous rectangle stays in force.
    /// </summary>
    partial void ShowCloud(bool show)
    {
        if (SafeArea is { } area)
        {
            (cloudX, cloudXX, cloudY, cloudYY) = area;
        }

        showCloud = show;
        // LayFog returns early while the fog is off, so the strips have to be hidden here.
        if (!show && clouds is not null)
        {
            foreach (var fog in clouds)
            {
                fog.SetActive(false);
            }
        }
    }

    /// <summary>Covers what lies outside the fog-free rectangle with up to four strips of fog.</summary>
    private void LayFog(float left, float right, float bottom, float top)
    {
        if (clouds is null || !showCloud)
        {
            return;
        }

        // Index 0 is the strip above, 1 below, 2 left and 3 right; a strip that no case fills
        // keeps width 0.
        Span<float> w = stackalloc float[4];
        Span<float> h = stackalloc float[4];
        Span<float> x = stackalloc float[4];
        Span<float> y = stackalloc float[4];
        var fullH = top - bottom + 580;
        var cy = (bottom + top) / 2;
        // The clear rectangle is out of view: one strip covers the whole view with 290 units to
        // spare on each side.
        if (right < cloudX || left > cloudXX || bottom > cloudYY || top < cloudY)
        {
            (w[2], h[2], x[2], y[2]) = (right - left + 580, fullH, (left + right) / 2, cy);
        }
        else
        {
            // The strip ends at the clear edge and starts 290 units outside the view: left = -1000
            // and cloudX = -400 give a width of 890 centred on -845, from -1290 to -400.
            if (cloudX > left)
            {
                w[2] = cloudX - left + 290;
                (h[2], x[2], y[2]) = (fullH, cloudX - w[2] / 2, cy);
            }

            if (right > cloudXX)
            {
                w[3] = right - cloudXX + 290;
                (h[3], x[3], y[3]) = (fullH, cloudXX + w[3] / 2, cy);
            }

            if (bottom < cloudY)
            {
                (w[1], h[1]) = (right - left + 580, cloudY - bottom + 290);
                (x[1], y[1]) = ((left + right) / 2, cloudY - h[1] / 2);
                // The strip below spans the full width, so the side strips are cut to start at
                // cloudY, keeping their top edge.
                for (var s = 2; s <= 3; s++)
                {
                    var topEdge = y[s] + h[s] / 2;
                    h[s] = topEdge - cloudY;
                    y[s] = cloudY + h[s] / 2;
                }
            }

            if (top > cloudYY)
            {
                (w[0], h[0]) = (right - left + 580, top - cloudYY + 290);
                (x[0], y[0]) = ((left + right) / 2, cloudYY + h[0] / 2);
                // Likewise the side strips now end at cloudYY, keeping the bottom edge that the
                // step before may have raised.
                for (var s = 2; s <= 3; s++)
                {
                    var bottomEdge = y[s] - h[s] / 2;
                    h[s] = cloudYY - bottomEdge;
                    y[s] = cloudYY - h[s] / 2;
                }
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var fog = clouds[i];
            // Both are tested, since the cuts above can leave an unused side strip with a height
            // but no width.
            var shown = w[i] > 0 && h[i] > 0;
            if (fog.GetComponent<Cloud>() is { } strip)
            {
                (strip.x, strip.y, strip.w, strip.h) = (x[i], y[i], w[i], h[i]);
            }

            fog.SetActive(shown);
            if (shown)
            {
                fog.Position = new Vector3(x[i] / 100, y[i] / 100, i * 10 / 100f);
                // The fog's own size is divided out: 890 map units at size 2 need a scale of 8.9 /
                // 2 = 4.45.
                var size = Art.Effects.EffectTable.ForKey(FogKey)?.Size ?? 1;
                fog.LocalScale = new Vector3(w[i] / 100 / size, h[i] / 100 / size, 1);
            }
        }
    }
}
