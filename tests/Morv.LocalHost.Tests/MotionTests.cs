/*
 * Checks the arithmetic of movement, map bounds, collision and sight directly on Body, MapBounds,
 * CollisionGrid and BattleMap, without a host. The expected numbers hang together: an Advance is
 * 0.04 seconds, adds acceleration, multiplies speed by 0.9 and then moves, and an art cell is 2.9
 * units wide with the map centred on 0. Changing one of these constants therefore upsets several
 * tests at once.
 */
using Morv.LocalHost.Arena;
using Morv.LocalHost.Content;

namespace Morv.LocalHost.Tests;

/// <summary>The server's motion model and grid against the client's formulas, with values worked out by hand.</summary>
public sealed class MotionTests
{
    private static readonly BattleMap Open = new(MapLayout.FromArt("open", "....\n....\n....\n...."));

    /// <summary>
    /// At a steady speed v = (v + a × 0.04) × 0.9, so a = v × 25 / 9: speed 9 needs 25. Degrees run
    /// from the x axis towards y.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 25f, 0f)]
    [InlineData(9f, 90f, 0f, 25f)]
    [InlineData(4.5f, 180f, -12.5f, 0f)]
    public void A_drive_is_the_steady_speed_times_25_over_9(float speed, float degree, float ax, float ay)
    {
        var body = new Body(0, 0);
        body.Drive(speed, degree);
        Assert.Equal(ax, body.Ax, 3);
        Assert.Equal(ay, body.Ay, 3);
    }

    [Theory]
    [InlineData(0.009f, 0f)]
    [InlineData(0.011f, 0.0099f)]
    [InlineData(-2f, -1.8f)]
    public void Friction_stops_crawling_and_slows_the_rest(float v, float after)
    {
        var body = new Body(0, 0);
        body.SetVelocity(v, 0);
        body.Advance(Open);
        Assert.Equal(after, body.Vx, 5);
    }

    /// <summary>
    /// After 200 steps the remaining gap is 5 × 0.9^200, far below the three decimals compared.
    /// </summary>
    [Fact]
    public void A_drive_settles_at_its_speed()
    {
        var body = new Body(0, 0);
        body.Drive(5, 0);
        for (var i = 0; i < 200; i++) body.Advance(Open);
        Assert.Equal(5f, body.Vx, 3);
    }

    [Fact]
    public void The_predicted_rest_is_where_coasting_ends()
    {
        var body = new Body(0, 0);
        body.SetVelocity(4.265f, 0);
        // The prediction is taken before the body moves, then replayed for the number of steps it
        // returned.
        var (x, _, steps) = body.PredictRest(Open);
        for (var i = 0; i < steps; i++) body.Advance(Open);
        Assert.Equal(body.X, x, 4);
        // Coasting from v covers v × 0.04 × 0.9 / 0.1 world units, less the crawl cut off below 0.01.
        Assert.InRange(x, 1.53f - 0.01f, 1.536f);
    }

    /// <summary>
    /// The numbers fit 0.29 units a tile plus a margin of 2: 100 × 0.29 / 2 + 2 = 16.5 and 60 ×
    /// 0.29 / 2 + 2 = 10.7. The upper bounds lie 0.01 further out.
    /// </summary>
    [Fact]
    public void Map_bounds_follow_the_tiles_as_the_client_derives_them()
    {
        var b = MapBounds.FromTiles(100, 60);
        Assert.Equal(-16.5f, b.MinX, 4);
        Assert.Equal(-10.7f, b.MinY, 4);
        Assert.Equal(16.51f, b.MaxX, 4);
        Assert.Equal(10.71f, b.MaxY, 4);
    }

    [Fact]
    public void The_grid_reads_the_catalogue_top_row_first_and_faces_by_tens()
    {
        // Two rows of three: [0, 10, 10] on top, [10, 10, 20] below.
        var grid = new CollisionGrid(2, 3, [0, 10, 10, 10, 10, 20], 0, MapBounds.FromTiles(30, 20));
        // Three cells of 290 map units put the left edge at -435, and two rows put the lower edge
        // at -290. Row 0 of the grid is the bottom row, so the blocking 0 is found at [1, 0].
        Assert.Equal(-435, grid.BlockX);
        Assert.Equal(-290, grid.BlockY);
        Assert.Equal([true, true, true], new[] { grid[0, 0].Pass, grid[0, 1].Pass, grid[0, 2].Pass });
        Assert.Equal([false, true, true], new[] { grid[1, 0].Pass, grid[1, 1].Pass, grid[1, 2].Pass });
        var lava = new CollisionGrid(1, 2, [35, 25], 0, MapBounds.FromTiles(20, 10));
        var lavaForBullets = new CollisionGrid(1, 2, [35, 25], 1, MapBounds.FromTiles(20, 10));
        Assert.False(lava[0, 0].Pass);
        Assert.True(lavaForBullets[0, 0].Pass);
        Assert.True(lava[0, 1].Pass);
    }

    [Fact]
    public void A_tank_driving_into_a_wall_stops_one_map_unit_short()
    {
        var map = new BattleMap(MapLayout.FromArt("test", "####\n#..#\n#..#\n####"));
        var body = new Body(0, 0);
        body.Drive(5, 0);
        for (var i = 0; i < 100; i++) body.Advance(map);
        // The wall on the right starts at x = 2.9; the cell's bound is one map unit inside it.
        Assert.Equal(2.89f, body.X, 3);
        Assert.Equal(0f, body.Y, 3);
    }

    /// <summary>
    /// The bullet starts mid-cell at -2.9, crosses water from -1.45 to 1.45 and meets the wall at
    /// 4.35. The cap of 100 steps ends the loop if Advance never reports a hit.
    /// </summary>
    [Fact]
    public void A_bullet_ends_in_a_wall_but_flies_over_water()
    {
        var map = new BattleMap(MapLayout.FromArt("test", "#####\n#.w.#\n#####"));
        var bullet = new Body(-2.9f, 0, flying: true);
        bullet.SetVelocity(10, 0);
        bullet.Drive(10, 0);
        var steps = 0;
        while (bullet.Advance(map) && steps < 100) steps++;
        Assert.InRange(bullet.X, 4.2f, 4.35f);
        Assert.True(steps < 100);
    }

    /// <summary>
    /// The centre wall covers -1.45 to 1.45 both ways, so only the line at y = 2.9 passes it. The
    /// map without that wall shows that nothing else blocks these lines.
    /// </summary>
    [Theory]
    [InlineData(-4f, 2.9f, 4f, 2.9f, true)]
    [InlineData(-4f, -1f, 4f, 1f, false)]
    [InlineData(-2f, 0f, 2f, 0f, false)]
    [InlineData(0f, -2.9f, 0f, 2.9f, false)]
    public void Line_of_sight_is_blocked_by_walls_between(float ax, float ay, float bx, float by, bool sees)
    {
        var map = new BattleMap(MapLayout.FromArt("test", "#######\n#.....#\n#..#..#\n#.....#\n#######"));
        var clear = new BattleMap(MapLayout.FromArt("test", "#######\n#.....#\n#.....#\n#.....#\n#######"));
        Assert.True(clear.CanSee(ax, ay, bx, by, 20));
        Assert.Equal(sees, map.CanSee(ax, ay, bx, by, 20));
    }
}
