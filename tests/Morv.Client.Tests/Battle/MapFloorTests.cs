/*
 * Checks what the map manager draws around the camera: floor tiles, the background past the map's
 * edge, the sprite change of the light switch and the fog around the safe area. The tests drive a
 * BattleWorld's map and read the node arrays and flags it leaves behind. Node positions are in
 * world units and map bounds in hundredths of them, hence the factor 100. A location must be set
 * and the camera placed before MyUpdate, because the tiles are laid for the view at that moment.
 */
using System.Numerics;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Map;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>The floor tiles laid over the view, the background beyond the map, the light switch and the fog's area.</summary>
[Collection(CoreState.Name)]
public sealed class MapFloorTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public MapFloorTests() => Map.CameraSize = () => 4.5f;

    public void Dispose() => _world.Dispose();

    private MorvMapManager Map => _world.Map;

    /// <summary>
    /// Sets a map size and lays its tiles for one camera position. The camera moves after
    /// SetLocation and before MyUpdate, so the update works from the given position and not from an
    /// earlier one.
    /// </summary>
    private void Lay(short cols, short rows, Vector2 camera)
    {
        var location = new Location { MapName = "lot", MapRows = rows };
        location.SetMapCols(cols);
        Map.SetLocation(location, false);
        Map.Node.Position = new Vector3(camera, -10);
        Map.MyUpdate(false);
    }

    /// <summary>
    /// Keeps only active nodes, since the arrays can also hold hidden tiles. An array not built yet
    /// counts as empty, which the NotEmpty checks then catch.
    /// </summary>
    private IEnumerable<Node> Shown(Node[][]? tiles) => (tiles ?? []).SelectMany(c => c).Where(t => t.ActiveSelf);

    [Theory]
    // In the middle of a large map, wherever the view stands against the tile grid.
    [InlineData(500, 500, 0f, 0f, false)]
    [InlineData(500, 500, 3f, 0.5f, false)]
    [InlineData(500, 500, -2.47f, 4.9f, false)]
    // The view's left edge 100 map units left of the map's.
    [InlineData(100, 60, -7.5f, 0f, true)]
    // Beyond the top right corner.
    [InlineData(100, 60, 16f, 10f, true)]
    public void The_floor_covers_the_part_of_the_map_in_view_and_the_background_shows_beyond_it(
        short cols, short rows, float x, float y, bool beyond)
    {
        Lay(cols, rows, new Vector2(x, y));
        // The view's edges in map units, centred on the camera. For x = -7.5 the left edge is
        // -1550 at a screen width of 1600, 100 short of the 100-column map's edge at -1450.
        var (left, bottom) = (x * 100 - Map.screenWidth / 2, y * 100 - Map.screenHeight / 2);
        var (right, top) = (left + Map.screenWidth, bottom + Map.screenHeight);
        var tiles = Shown(Map.mapTiles).Select(t => (X: (int)MathF.Round(t.Position.X * 100), Y: (int)MathF.Round(t.Position.Y * 100))).ToList();
        Assert.NotEmpty(tiles);
        // The view is first cut to the map, so floor is demanded only where both overlap. A tile's
        // position is its lower left corner, so its size is added for the far side.
        Assert.True(tiles.Min(t => t.X) <= Math.Max(left, Map.mapX) && tiles.Max(t => t.X) + MorvMapManager.bigTileH >= Math.Min(right, Map.mapXX));
        Assert.True(tiles.Min(t => t.Y) <= Math.Max(bottom, Map.mapY) && tiles.Max(t => t.Y) + MorvMapManager.bigTileH >= Math.Min(top, Map.mapYY));
        Assert.All(tiles, t => Assert.True(t.X >= Map.mapX - MorvMapManager.bigTileH && t.X < Map.mapXX));

        Assert.Equal(beyond, Map.backParent!.ActiveSelf);
        if (!beyond)
        {
            // Away from the edges the floor lies on the grid of big tiles.
            Assert.All(tiles, t => Assert.Equal(0, t.X % MorvMapManager.bigTileH));
            return;
        }

        if (left < Map.mapX)
        {
            // At the map's left edge the floor starts exactly on the edge instead of on the
            // big-tile grid, so no floor sticks out over the background.
            Assert.Equal(Map.mapX, tiles.Min(t => t.X));
        }

        var back = Shown(Map.backTiles).ToList();
        Assert.NotEmpty(back);
        Assert.All(back, t =>
        {
            var (bx, by) = (t.Position.X * 100, t.Position.Y * 100);
            // A background tile may overlap the map's edge but may not lie wholly within it, where
            // the floor would cover it.
            var inside = bx >= Map.mapX && bx + MorvMapManager.backTileH < Map.mapXX && by > Map.mapY && by + MorvMapManager.backTileH < Map.mapYY;
            Assert.False(inside);
        });
    }

    [Fact]
    public void A_new_location_opens_the_view_at_the_start_position()
    {
        Map.Node.AddComponent<CSmoothFollow>();
        var location = new Location { MapName = "lot", MapRows = 60, pos = new Vector3(5, -3, 0) };
        location.SetMapCols(100);
        Map.SetLocation(location, false);
        Assert.Equal(new Vector3(5, -3, CSmoothFollow.CameraZ), Map.Node.Position);
        // The background sits at 0.4 of the start position: 5 × 0.4 = 2 and -3 × 0.4 = -1.2.
        Assert.Equal(new Vector3(2, -1.2f, 1), Map.backParent!.Position);
    }

    [Fact]
    public void The_light_switch_recolours_the_laid_tiles_and_the_menu_clears_the_background()
    {
        _world.Store.lighting = true;
        Lay(100, 60, new Vector2(-7.5f, 0));
        Sprite? Face(Node tile) => tile.Child("tile0").GetComponent<SpriteRenderer>()!.Sprite;
        var floorLight = Face(Map.mapTiles![0][0]);
        var backLight = Face(Map.backTiles![0][0]);

        _world.Store.lighting = false;
        Map.TurnLight();
        Assert.NotSame(floorLight, Face(Map.mapTiles[0][0]));
        Assert.NotSame(backLight, Face(Map.backTiles[0][0]));
        Assert.All(Map.mapTiles.SelectMany(c => c), t => Assert.Same(Face(Map.mapTiles[0][0]), Face(t)));

        _world.Store.lighting = true;
        Map.TurnLight();
        // Compared by reference: switching back must bring the same sprite object, not an equal
        // new one.
        Assert.Same(floorLight, Face(Map.mapTiles[0][0]));

        Map.CleanMapParent();
        Assert.Empty(Map.backParent!.Children);
        Assert.Empty(Map.FaceParent.Children);
    }

    [Theory]
    [InlineData(40, 30, false)]
    [InlineData(10, 30, false)]
    [InlineData(40, 10, false)]
    [InlineData(39, 29, true)]
    public void The_fog_shows_only_while_the_safe_area_is_smaller_than_the_map_both_ways(short cols, short rows, bool fog)
    {
        Map.InitMapData(40, 30, false);
        Map.UpdateCloud(10, 10);
        // Fog is turned on first, so a later false shows that UpdateCloud switched it off and not
        // that it was never on.
        Assert.True(Map.showCloud);

        Map.UpdateCloud(cols, rows);
        Assert.Equal(fog, Map.showCloud);
        // The free rectangle follows every report, shown or not: the bounds a map of that size would have.
        var left = cols / 2 * -29 - 200;
        // The half is an integer division. For 39 columns the left is 19 × -29 - 200 = -751 and
        // the right 1131 - 751 + 401 = 781.
        Assert.Equal((left, cols * 29 + left + 401), (Map.cloudX, Map.cloudXX));
    }
}
