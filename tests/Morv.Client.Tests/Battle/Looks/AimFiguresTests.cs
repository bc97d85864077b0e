/*
 * Pins down the arithmetic behind aiming, firing and zooming with worked numbers. Nearly all of it
 * calls static functions of the tank's control, and one case uses a bare instance, so no scene,
 * server or clock is involved. Angles are in degrees, growing counter-clockwise from the x axis.
 */
using System.Numerics;
using Morv.Client.Battle.Objects;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>The worked figures of aiming: angles, snapping, lead, shot pacing, spin and the level zoom.</summary>
public sealed class AimFiguresTests
{
    /// <summary>
    /// Results lie from 0 up to 360, so a point below the axis gives 315 and not -45. A zero vector
    /// has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, 1, 45)]
    [InlineData(1, -1, 315)]
    [InlineData(0, 0, 0)]
    public void Angles_run_counter_clockwise_from_x(float x, float y, float expected) =>
        Assert.Equal(expected, PlayControl.GetAngelFromVector2(new Vector2(x, y)), 3);

    /// <summary>
    /// Rounding up near a full turn gives 360, which is not folded back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4.99, 0)]
    [InlineData(5, 10)]
    [InlineData(14.99, 10)]
    [InlineData(15, 20)]
    [InlineData(354.9, 350)]
    [InlineData(355, 360)]
    [InlineData(359.9, 360)]
    public void Directions_snap_to_ten_degrees_with_halves_up(double angle, short expected) =>
        Assert.Equal(expected, PlayControl.Snap((float)angle, 10));

    /// <summary>
    /// The vector becomes an angle before snapping: (1, 0.2) is about 11.3 degrees and goes to 10,
    /// while (-1, -1) is 225, exactly halfway, and goes up to 230.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 0.05, 0)]
    [InlineData(1, 0.2, 10)]
    [InlineData(0, 1, 90)]
    [InlineData(1, -0.05, 360)]
    [InlineData(-1, -1, 230)]
    public void Stick_vectors_snap_to_their_nearest_ten(float x, float y, short expected) =>
        Assert.Equal(expected, new PlayControl().NextRotate(new Vector2(x, y)));

    [Theory]
    // Target ahead on +x, moving straight across at speed 2 with bullets at 8: asin(0.25) = 14.4775 degrees.
    [InlineData(5, 0, 0, 2, 8, 14.47751)]
    [InlineData(5, 0, 0, -2, 8, -14.47751)]
    // Moving away along the line of fire: no lead.
    [InlineData(5, 0, 3, 0, 8, 0)]
    // Across at 0.5 of the bullet's speed: asin(0.5) = 30.
    [InlineData(0, 4, -4, 0, 8, 30)]
    // At 0.55 of the bullet's speed or more across the line: no lead.
    [InlineData(5, 0, 0, 4.4, 8, 0)]
    [InlineData(5, 0, 0, 6, 8, 0)]
    // A target at rest.
    [InlineData(5, 0, 0, 0, 8, 0)]
    public void The_lead_turns_into_the_target_motion(float dx, float dy, float ux, float uy, float flyspeed, float expected) =>
        Assert.Equal(expected, PlayControl.Lead(new Vector2(dx, dy), new Vector2(ux, uy), flyspeed), 3);

    /// <summary>
    /// The interval is 1000 / rate with the fraction cut off, not rounded: 1000 / 1.5 = 666.67
    /// gives 666.
    /// </summary>
    [Theory]
    [InlineData(2f, 500L)]
    [InlineData(3f, 333L)]
    [InlineData(0.5f, 2000L)]
    [InlineData(1.5f, 666L)]
    public void Shots_are_paced_by_the_attack_rate(float fps, long ms) => Assert.Equal(ms, PlayControl.AttackIntervalMs(fps));

    /// <summary>
    /// NaN fails every ordered comparison, so a bare test for a rate of zero or less would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_rate_of_zero_fires_nothing(float fps) => Assert.Null(PlayControl.AttackIntervalMs(fps));

    /// <summary>
    /// Whole turns are dropped but the sign is kept: 90 - 4 * 30 = -30, and 10 - 12.5 * 30 = -365
    /// leaves -5. Twelve seconds make a full turn and give 0.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0, 90)]
    [InlineData(90, 0, 1, 60)]
    [InlineData(90, 0, 4, -30)]
    [InlineData(0, 2, 13, -330)]
    [InlineData(0, 2, 14, 0)]
    [InlineData(10, 0, 12.5, -5)]
    public void The_spin_turns_clockwise_at_thirty_degrees_a_second(short start, float startTime, float now, short expected) =>
        Assert.Equal(expected, PlayControl.SpinDirection(start, startTime, now));

    /// <summary>
    /// Both figures grow evenly up to level 45 and then stop: level 23 is halfway, giving 1.75 and
    /// 5.0464, and level 60 equals level 45. An extra view of 3.5 widens 4.5 by a tenth to 4.95.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 4.5)]
    [InlineData(45, 0, 2.5, 5.5929)]
    [InlineData(23, 0, 1.75, 5.0464)]
    [InlineData(1, 3.5, 1, 4.95)]
    [InlineData(60, 0, 2.5, 5.5929)]
    public void The_tank_grows_and_the_camera_widens_with_the_level(int level, float extraView, float scale, float size)
    {
        Assert.Equal(scale, PlayControl.LevelScale(level), 4);
        Assert.Equal(size, PlayControl.ZoomSize(level, extraView), 3);
    }
}
