/*
 * Checks the collision side of the map: bounds from the tile counts, the grid built from a
 * catalogue record, the cell under a position, and the walls that stop sight, tanks and bullets.
 * Most tests load a location into a BattleWorld and then query its map or step an object through
 * it. Rows count from the bottom, though records list the top row first. A cell is 2.9 units wide,
 * and mapBlocks holds one grid for tanks and one for bullets. The bounds are static, so the class
 * shares a collection whose tests run one after another.
 */
using System.Numerics;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Tests.Core;

namespace Morv.Client.Tests.Battle;

/// <summary>The map's bounds, the collision grid from the catalogue, the cell look-up and the line of sight.</summary>
[Collection(CoreState.Name)]
public sealed class MapGridTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private MorvMapManager Map => _world.Map;

    [Theory]
    [InlineData(100, 60, -1450, 1451, -870, 871, -16.5f, 16.51f, -10.7f, 10.71f, 16.5f)]
    [InlineData(41, 31, -580, 610, -435, 465, -7.8f, 8.1f, -6.35f, 6.65f, 7.8f)]
    [InlineData(0, 0, 0, 1, 0, 1, -2f, 2.01f, -2f, 2.01f, 2f)]
    [InlineData(30, 80, -435, 436, -1160, 1161, -6.35f, 6.36f, -13.6f, 13.61f, 13.6f)]
    public void Map_size_gives_edges_bounds_and_minimap(short cols, short rows, int x, int xx, int y, int yy,
        float minX, float maxX, float minY, float maxY, float rate)
    {
        // A tile is 29 map units and halves are integer divisions, so odd sizes lean to the right
        // and top: 41 columns give 20 × -29 = -580 and -580 + 1189 + 1 = 610. The movement bounds
        // add 200 units on both sides and divide by 100, so -580 becomes -7.8. The minimap rate is
        // the larger distance from zero to the lower bounds: 7.8 here, not 8.1.
        Map.InitMapData(cols, rows, false);
        Assert.Equal((x, xx, y, yy), (Map.mapX, Map.mapXX, Map.mapY, Map.mapYY));
        Assert.Equal(minX, MorvMapManager.mapMin.X, 4);
        Assert.Equal(maxX, MorvMapManager.mapMax.X, 4);
        Assert.Equal(minY, MorvMapManager.mapMin.Y, 4);
        Assert.Equal(maxY, MorvMapManager.mapMax.Y, 4);
        Assert.Equal(rate, Map.minimapRate, 4);
    }

    [Theory]
    [InlineData("tag", true, false)]
    [InlineData("lot", false, true)]
    [InlineData("test", false, true)]
    [InlineData("time", false, true)]
    [InlineData("survive", false, true)]
    [InlineData("tutorial", false, false)]
    [InlineData(null, false, false)]
    public void The_map_name_chooses_shrinking_or_walls(string? name, bool shrink, bool walls)
    {
        // Both flags start as true, so a false afterwards proves that SetLocation cleared it. An
        // unlisted or null name has to clear both, or a mode would leak into the next map.
        Map.ShrinkMap = Map.BlockMap = true;
        Map.SetLocation(new Morv.Client.Core.Records.Location { MapName = name }, false);
        Assert.Equal((shrink, walls), (Map.ShrinkMap, Map.BlockMap));
    }

    [Fact]
    public void The_record_is_read_top_row_first_and_lava_stops_tanks_but_not_bullets()
    {
        // Two rows of three: 0, 10, 35 is the top row and becomes row 1, while 10, 10, 25 becomes
        // row 0. The 35 is the lava cell, closed in the tank grid and open in the bullet grid; the
        // 0 is closed in both.
        _world.Location("lot", 30, 20, BattleWorld.Catalogue("lot", 2, 3, 0, 10, 35, 10, 10, 25));
        Assert.Equal((-435, -290), (Map.blockX, Map.blockY));
        var tanks = Map.mapBlocks![0];
        var bullets = Map.mapBlocks[1];
        Assert.Equal([true, true, true], tanks[0].Select(b => b.pass));
        Assert.Equal([false, true, false], tanks[1].Select(b => b.pass));
        Assert.Equal([false, true, true], bullets[1].Select(b => b.pass));
        // Inner bounds one map unit inside the cell; the corner is the cell's lower left.
        var cell = tanks[0][1];
        // Cell (0, 1) starts one cell right of the grid's corner: -4.35 + 2.9 = -1.45. It spans
        // -1.45 to 1.45 and -2.9 to 0, and the inner bounds pull each side in by 0.01.
        Assert.Equal((-1.44f, 1.44f, -2.89f, -0.01f), (cell.left2, cell.right2, cell.down2, cell.up2));
        Assert.Equal((-1.45f, -2.9f), (cell.posx, cell.posy));
        Assert.True(cell.isEdge);
        // The wall above (0, 0) bounds its top; its open sides reach the map's bounds.
        var corner = tanks[0][0];
        Assert.Equal(-0.01f, corner.up, 4);
        Assert.False(corner.upass);
        // With no wall on the left the cell's limit is the map's bound, (-435 - 200) / 100 =
        // -6.35, which lies outside the grid's own edge at -4.35.
        Assert.Equal(MorvMapManager.mapMin.X, corner.left);
        // The walls above-left and above-right touch (0, 1) only at its corners.
        Assert.Same(tanks[1][0], tanks[0][1].b1);
        Assert.Same(tanks[1][2], tanks[0][1].b2);
        Assert.Null(tanks[0][1].b3);
    }

    [Fact]
    public void A_wall_records_the_open_side_toward_a_diagonal_floor_cell()
    {
        // r1: # .    r0: # .  Each wall reaches its diagonal floor cell past its open right side only.
        _world.Location("lot", 20, 20, BattleWorld.Catalogue("lot", 2, 2, 0, 10, 0, 10));
        var grid = Map.mapBlocks![0];
        // The normals are keyed by the diagonal cell object. From (0, 0) the way to (1, 1) leads
        // over (1, 0), a wall, or (0, 1), floor, so only the right side counts as open.
        Assert.Equal(Vector2.UnitX, grid[0][0].normals![grid[1][1]]);
        Assert.Equal(Vector2.UnitX, grid[1][0].normals![grid[0][1]]);
        Assert.Null(grid[1][1].normals);
    }

    /// <summary>
    /// In turn: three values for four cells, no data, a row count given as text, a text value among
    /// the cells, zero rows, and a catalogue without the map's name.
    /// </summary>
    public static TheoryData<string> BrokenRecords() => new()
    {
        """{"lot": {"row": 2, "column": 2, "data": [10, 10, 10]}}""",
        """{"lot": {"row": 2, "column": 2}}""",
        """{"lot": {"row": "2", "column": 2, "data": [10, 10, 10, 10]}}""",
        """{"lot": {"row": 2, "column": 2, "data": [10, 10, "x", 10]}}""",
        """{"lot": {"row": 0, "column": 2, "data": []}}""",
        """{"other": {"row": 1, "column": 1, "data": [10]}}""",
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_missing_or_broken_record_is_logged_and_leaves_open_floor(string catalogue)
    {
        _world.Location("lot", 20, 20, System.Text.Json.Nodes.JsonNode.Parse(catalogue));
        Assert.Contains(_world.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("open floor", StringComparison.Ordinal));
        // Look-ups must still work without a usable record: the cell is passable and a line across
        // the map meets nothing.
        var cell = Map.GetBlock(1, 1, 0);
        Assert.True(cell.pass);
        Assert.Null(Map.getBlockBetweenPoints(1, -2, -2, 2, 2));
        var tank = BattleWorld.Make<Monster>();
        _world.Store.Gamestate = 1;
        tank.v = new Vector2(25, 0);
        tank.Character_Move();
        // The grid-less map must not hinder movement either. One step lasts 0.04 s and uses the
        // speed after friction: 25 × 0.9 × 0.04 = 0.9.
        Assert.Equal(0.9f, tank.Node.Position.X, 4);
    }

    [Theory]
    // Inside: row and column by truncation toward zero, from the grid's lower-left corner (-4.35, -2.9).
    [InlineData(0f, 0f, 1, 1)]
    [InlineData(-4.34f, -2.89f, 0, 0)]
    [InlineData(4.34f, 2.89f, 1, 2)]
    // Less than a cell outside on the left or below truncates to the first column or row.
    [InlineData(-5f, -3.5f, 0, 0)]
    // At or beyond the right or top edge, and far outside: the nearest edge cell.
    [InlineData(4.35f, 2.9f, 1, 2)]
    [InlineData(100f, -100f, 0, 2)]
    [InlineData(-100f, 100f, 1, 0)]
    public void A_position_gives_its_cell_and_outside_the_grid_the_nearest_edge_cell(float x, float y, int r, int c)
    {
        _world.Location("lot", 30, 20, BattleWorld.Catalogue("lot", 2, 3, 10, 10, 10, 10, 10, 10));
        // The offset from the lower left corner is divided by 2.9, truncated and then limited to
        // the grid. For x = 4.35 that is 8.7 / 2.9 = 3, one past the last column, so it becomes 2;
        // for x = -5 it is -0.22, which truncates to 0.
        var cell = Map.GetBlock(x, y, 0);
        Assert.Equal((r, c), (cell.r, cell.c));
    }

    // A 4 x 4 grid, top row first; cells are 2.9 units wide from (-5.8, -5.8).
    //   r3: .  .  .  .
    //   r2: .  #  .  .
    //   r1: .  .  #  .
    //   r0: #  .  .  #
    private static readonly int[] SightGrid = [10, 10, 10, 10, 10, 0, 10, 10, 10, 10, 0, 10, 0, 10, 10, 0];

    /// <summary>
    /// Start x and y, end x and y, then the expected wall as "row,column", or null for a clear
    /// line. The steep line crosses y = -2.9 at about x = 2.26, still in column 2, and so enters
    /// the wall (1, 2).
    /// </summary>
    public static TheoryData<float, float, float, float, string?> Sights() => new()
    {
        // The same cell always sees itself, even a wall.
        { -5f, -5f, -4f, -4f, null },
        // Along a row and a column: the end cell blocks too.
        { -4.3f, -1.4f, 4.3f, -1.4f, "1,2" },
        { -1.4f, -5f, -1.4f, 5f, "2,1" },
        { -4.3f, 4.3f, 4.3f, 4.3f, null },
        { -1.4f, -5f, -1.4f, -2f, null },
        // A diagonal through the shared corner of the two walls at (1, 2) and (2, 1).
        { -2f, -2f, 2f, 2f, "2,1" },
        // A diagonal past the walls, and a steep one that crosses a wall's cell.
        { -5f, 1f, -1f, 5f, null },
        { 1.5f, -4.4f, 4.4f, 1.3f, "1,2" },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void The_line_of_sight_meets_the_first_wall(float sx, float sy, float ex, float ey, string? wall)
    {
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 4, 4, SightGrid));
        var met = Map.getBlockBetweenPoints(1, sx, sy, ex, ey);
        Assert.Equal(wall, met is null ? null : $"{met.r},{met.c}");
        // AcanSeeB must agree with the wall search. The range of 100 is far longer than these
        // lines, so only walls can decide.
        Assert.Equal(wall is null, Map.AcanSeeB(new Vector2(sx, sy), new Vector2(ex, ey), 1, 100));
    }

    [Theory]
    [InlineData(3f, 4f, 5, false)]
    [InlineData(3f, 4f, 6, true)]
    public void Sight_needs_the_distance_below_the_range(float x, float y, int range, bool sees)
    {
        _world.Location("ffa", 40, 40, null);
        // The distance is exactly 5 by the 3-4-5 triangle. Range 5 fails and range 6 succeeds, so
        // the comparison is strict.
        Assert.Equal(sees, Map.AcanSeeB(Vector2.Zero, new Vector2(x, y), 1, range));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-16.5f, 0f, false)]
    [InlineData(16.51f, 0f, false)]
    [InlineData(0f, 10.71f, false)]
    [InlineData(16.5f, -10.69f, true)]
    [InlineData(0f, -10.7f, false)]
    public void A_valid_position_lies_strictly_inside_the_bounds(float x, float y, bool valid)
    {
        Map.InitMapData(100, 60, false);
        // The bounds themselves are invalid. The right one is 16.51 and the left one -16.5, so
        // 16.5 still counts as inside while -16.5 does not.
        Assert.Equal(valid, MorvMapManager.IsValidPos(new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_tank_driving_into_a_wall_stops_at_its_cell_edge_and_a_bullet_ends_or_turns()
    {
        _world.Store.Gamestate = 1;
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 4, 4, SightGrid));
        // Cell (1, 1) spans x -2.9 to 0; the wall (1, 2) stands to its right.
        var tank = BattleWorld.Make<Monster>(-1.5f, -1.45f);
        tank.InitAlength(3, 0);
        // Sixty steps are more than enough to cover the 1.49 units to the edge, so the tank is
        // pressing against the wall when it is measured.
        for (var i = 0; i < 60; i++)
        {
            tank.Character_Move();
        }

        // The tank rests on the cell's inner bound, 0.01 short of the edge at 0, and so still
        // belongs to cell (1, 1) at the next look-up.
        Assert.Equal(-0.01f, tank.Node.Position.X, 4);
        Assert.Equal(-1.45f, tank.Node.Position.Y, 4);

        var bullet = new Morv.Engine.Scenes.Node("bullet") { Position = new Vector3(-0.5f, -1.45f, 0) }.AddComponent<TestBullet>();
        bullet.v = new Vector2(20, 0);
        // With isGrid set, the bullet turns at the wall. Friction comes first, 20 × 0.9 = 18, and
        // the step of 0.72 would end at x = 0.22 inside the wall. The bullet therefore keeps its
        // place for this step and only its speed is mirrored.
        bullet.isGrid = true;
        bullet.Character_Move();
        Assert.Equal(new Vector3(-0.5f, -1.45f, 0), bullet.Node.Position);
        Assert.Equal(-18f, bullet.v.X, 4);
    }

    [Fact]
    public void Wall_faces_and_floor_tiles_stay_where_they_were_laid_while_the_camera_moves()
    {
        // The template has to be there before the location is loaded for the face to be laid at
        // once.
        Map.blockFaces[0] = new Morv.Engine.Scenes.Node("wall");
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 2, 2, 0, 10, 10, 10));
        var faces = Map.FaceParent;
        var wall = faces.Child("wall1x0");
        var before = wall.Position;
        var tile = faces.Child("tile0x0");
        var tileBefore = tile.Position;
        Map.Node.Position = new Vector3(0.3f, 0.2f, -10);
        Map.MyUpdate(false);
        // The faces' parent hangs under no other node, so moving the camera's node cannot carry
        // them along.
        Assert.Null(faces.Parent);
        Assert.Equal(before, wall.Position);
        // The wall is the record's first value, so it stands in row 1, column 0, one cell height
        // above the grid's corner.
        Assert.Equal(new Vector3(Map.blockX / 100f, Map.blockY / 100f + 2.9f, 0), before);
        Assert.Equal(tileBefore, tile.Position);
    }

    [Fact]
    public void A_cell_beyond_the_known_faces_is_a_wall_for_both_layers_and_shows_as_one()
    {
        Map.blockFaces[0] = new Morv.Engine.Scenes.Node("wall");
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 1, 3, 10, 57, -12));
        // Values too high (57) and below zero (-12) both close the cell. Showing the wall face as
        // well keeps an obstacle from being invisible.
        Assert.Equal([true, false, false], Map.mapBlocks![0][0].Select(b => b.pass));
        Assert.Equal([true, false, false], Map.mapBlocks[1][0].Select(b => b.pass));
        Assert.NotNull(Map.FaceParent.Find("wall0x1"));
        Assert.NotNull(Map.FaceParent.Find("wall0x2"));
    }

    [Fact]
    public void Faces_whose_templates_come_after_the_grid_are_laid_on_the_next_update()
    {
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 2, 2, 0, 10, 10, 20));
        // Without a template no face is laid, but the cell stays due: the update after the
        // templates arrive must lay it.
        Assert.Null(Map.FaceParent.Find("wall1x0"));
        Map.blockFaces[0] = new Morv.Engine.Scenes.Node("wall");
        Map.blockFaces[2] = new Morv.Engine.Scenes.Node("grass");
        Map.MyUpdate(false);
        Assert.Equal(new Vector3(Map.blockX / 100f, Map.blockY / 100f + 2.9f, 0), Map.FaceParent.Child("wall1x0").Position);
        Assert.NotNull(Map.FaceParent.Find("grass0x1"));
        Map.MyUpdate(false);
        // A further update must not lay the same face twice.
        Assert.Single(Map.FaceParent.Children, c => c.Name == "wall1x0");
    }
}
