/*
 * Checks ParticleSystem and LineRenderer, first by counts and bounds after a known stretch of
 * simulated time, then by pixels. Emitter builds a seeded system with fixed lifetime and size, and
 * the tests override what they need before they tick. The last test draws a mixed scene repeatedly
 * and limits what that may allocate.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class ParticleAndLineTests : DrawingFixture
{
    [Fact]
    public void Rate_and_bursts_emit_on_time_and_particles_die_after_their_lifetime()
    {
        var system = Emitter(rate: 10, lifetime: 1);
        system.Bursts.Add(new ParticleBurst(0, 5));
        system.Bursts.Add(new ParticleBurst(0.5f, 3));

        // Counts are taken after the tick. The first holds 1 steady birth and the burst of 5,
        // making 6; the burst at 0.5 s shows in the sixth count, not the fifth: 10 + 1 + 3 = 14.
        var counts = new List<int>();
        for (var i = 0; i < 15; i++)
        {
            Runtime.Tick(0.1);
            counts.Add(system.ParticleCount);
        }

        // 10 a second plus 5 at once, 3 more at 0.5 s; from 1 s on the oldest die as fast as new ones come.
        Assert.Equal([6, 7, 8, 9, 10, 14, 15, 16, 17, 18], counts[..10]);
        // At 1.4 s the first burst has died, the second lives on beside about one second of steady births.
        Assert.InRange(counts[13], 12, 14);

        // Stopping without clearing ends the births but lets live particles finish. Eleven ticks
        // are 1.1 s, longer than the 1 s lifetime, so none is left.
        system.Stop();
        for (var i = 0; i < 11; i++)
        {
            Runtime.Tick(0.1);
        }

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_cycle_repeats_only_when_looping(bool looping, int bursts)
    {
        var system = Emitter(rate: 0, lifetime: 10, max: 100);
        system.Duration = 1;
        system.Looping = looping;
        system.Bursts.Add(new ParticleBurst(0, 4));

        // The 2.5 s hold cycle starts at 0, 1 and 2 s, so a looping system bursts three times and
        // gives 12 particles. The 10 s lifetime keeps them all countable. Without looping, play
        // ends after one cycle although its 4 particles are still alive.
        for (var i = 0; i < 25; i++)
        {
            Runtime.Tick(0.1);
        }

        Assert.Equal(4 * bursts, system.ParticleCount);
        Assert.Equal(looping, system.IsPlaying);
    }

    [Fact]
    public void The_maximum_caps_live_particles_and_clear_removes_them()
    {
        var system = Emitter(rate: 1000, lifetime: 5, max: 20);
        // A tenth of a second at this rate would bring 100 births, of which the maximum lets 20
        // live.
        Runtime.Tick(0.1);
        Assert.Equal(20, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        // Emit works on a stopped system too.
        system.Emit(3);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        var world = Emitter(rate: 0, lifetime: 10);
        world.SimulationSpace = ParticleSpace.World;
        // With no speed and no radius the particle starts exactly at the emitter and stays put, so
        // a later change of place comes from the node alone.
        world.StartSpeed = (0, 0);
        world.Radius = 0;
        var local = Emitter(rate: 0, lifetime: 10);
        local.StartSpeed = (0, 0);
        local.Radius = 0;
        local.StartColor = SKColors.Blue;
        local.Node.LocalPosition = new Vector3(0, 3, 0);
        world.Emit(1);
        local.Emit(1);
        Runtime.Tick(0.02);

        // The nodes move after the particles are born. The world particle must remain at the
        // origin, while the blue one must go from (0, 3) to (3, 3) with its node.
        world.Node.LocalPosition = new Vector3(3, 0, 0);
        local.Node.LocalPosition = new Vector3(3, 3, 0);
        using var picture = Picture();

        Assert.True(picture.At(MainCamera, Vector3.Zero).Red > 200);
        Assert.True(picture.At(MainCamera, new Vector3(3, 0, 0)).Red < 60);
        Assert.True(picture.At(MainCamera, new Vector3(3, 3, 0)).Blue > 200);
        Assert.True(picture.At(MainCamera, new Vector3(0, 3, 0)).Blue < 60);
    }

    [Theory]
    // shape, speed; the area every particle must lie in after one second (left, bottom, right, top)
    [InlineData(ParticleShape.Circle, 0f, -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(ParticleShape.Circle, 2f, -2.5f, -2.5f, 2.5f, 2.5f)]
    [InlineData(ParticleShape.Cone, 1f, 0.9f, -0.93f, 1f, 0.93f)]
    [InlineData(ParticleShape.Box, 0f, -3f, -1f, 3f, 1f)]
    public void Shapes_place_and_aim_their_particles(ParticleShape shape, float speed, float left, float bottom, float right, float top)
    {
        var system = Emitter(rate: 0, lifetime: 10);
        system.Shape = shape;
        system.StartSpeed = (speed, speed);
        // Size 0 adds no margin, so the bounds are those of the particles' centres.
        system.StartSize = (0, 0);
        system.Radius = 0.5f;
        system.ConeAngle = 25;
        system.BoxSize = new Vector2(6, 2);
        system.Emit(200);
        // Five ticks make one second, so the distance travelled equals the speed. A circle of
        // radius 0.5 at speed 2 reaches 2.5; a cone of 25 degrees at speed 1 reaches at least cos
        // 25° = 0.906 along x and at most 0.5 + sin 25° = 0.923 to either side.
        for (var i = 0; i < 5; i++)
        {
            Runtime.Tick(0.2);
        }

        Assert.True(system.TryGetLocalBounds(out var bounds));
        Assert.InRange(bounds.Left, left - 0.01f, right);
        Assert.InRange(bounds.Right, left, right + 0.01f);
        // Top is the smaller y here, because SKRect is filled with world coordinates whose y
        // points up; hence it is compared with bottom.
        Assert.InRange(bounds.Top, bottom - 0.01f, top);
        Assert.InRange(bounds.Bottom, bottom, top + 0.01f);

        // Two hundred particles spread over most of the area.
        Assert.True(bounds.Width > (right - left) * 0.6f && bounds.Height > (top - bottom) * 0.6f, $"{bounds}");
    }

    [Fact]
    public void Colour_and_size_follow_the_particles_life()
    {
        var system = Emitter(rate: 0, lifetime: 1);
        system.StartSpeed = (0, 0);
        system.Radius = 0;
        system.StartSize = (2, 2);
        system.StartColor = SKColors.White;
        system.ColorOverLifetime = Gradient.Between(SKColors.Red, SKColors.Blue);
        // At half life the factor is 2, so the start size of 2 shows as 4 units. The largest size
        // is 2 × 3 = 6, whose half diagonal of about 4.24 fits within the expected bounds of 4.5.
        system.SizeOverLifetime = Curve.Linear(1, 3);
        system.Sprite = Square(SKColors.White);
        system.Emit(1);

        // The ticks add up to 0.5 s, half of the 1 s lifetime.
        Runtime.Tick(0.1);
        Runtime.Tick(0.15);
        Runtime.Tick(0.25);
        using var picture = Picture();

        // Half way through its life: half way from red to blue, and twice its start size (4 units across).
        AssertColor(new SKColor(128, 0, 128), picture.At(MainCamera, Vector3.Zero), 10);
        AssertColor(new SKColor(128, 0, 128), picture.At(MainCamera, new Vector3(1.9f, 1.9f, 0)), 10);
        AssertColor(Background, picture.At(MainCamera, new Vector3(2.1f, 0, 0)));
        // The bounds allow for the largest size over life, turned by any angle.
        Assert.Equal(new SKRect(-4.5f, -4.5f, 4.5f, 4.5f), system.TryGetLocalBounds(out var bounds) ? bounds : SKRect.Empty);
    }

    [Fact]
    public void A_line_draws_its_gradient_and_widths_in_world_or_local_space()
    {
        var line = Scene.Add("beam").AddComponent<LineRenderer>();
        line.Node.LocalPosition = new Vector3(0, 2, 0);
        line.SetPositions([new Vector3(-4, 0, 0), new Vector3(4, 0, 0)]);
        line.StartWidth = 1;
        line.EndWidth = 0.2f;
        line.Colors = Gradient.Between(SKColors.Red, SKColors.Blue);

        using (var picture = Picture())
        {
            // World space: the node's own position does not move the points.
            AssertColor(SKColors.Red, picture.At(MainCamera, new Vector3(-3.9f, 0, 0)), 20);
            AssertColor(SKColors.Blue, picture.At(MainCamera, new Vector3(3.9f, 0, 0)), 20);
            // Near the right end the line is about 0.21 wide, so 0.3 above its middle is already
            // background.
            AssertColor(Background, picture.At(MainCamera, new Vector3(3.9f, 0.3f, 0)));
            // One unit along the 8-unit line the gradient stands at 1/8 and the width at 0.9. Half
            // of that is 0.45, so a point 0.3 above the middle is still covered.
            AssertColor(DrawMath.Lerp(SKColors.Red, SKColors.Blue, 1 / 8f), picture.At(MainCamera, new Vector3(-3, 0.3f, 0)), 20);
        }

        // The same points are now relative to the node, which moves the line up by the node's y of
        // 2.
        line.UseWorldSpace = false;
        using (var picture = Picture())
        {
            AssertColor(Background, picture.At(MainCamera, new Vector3(-3.9f, 0, 0)));
            AssertColor(SKColors.Red, picture.At(MainCamera, new Vector3(-3.9f, 2, 0)), 20);
        }
    }

    [Fact]
    public void Drawing_a_busy_frame_again_makes_no_garbage()
    {
        for (var i = 0; i < 50; i++)
        {
            var sprite = AddSprite($"s{i}", new SKColor((byte)(i * 5), 100, 200), new Vector3((i % 10) - 5, (i / 10) - 2, 0));
            // Orders repeat 0, 1, 2 across the sprites, so the drawing order differs from the
            // order in which they were added.
            sprite.SortingOrder = i % 3;
        }

        Emitter(rate: 200, lifetime: 1, max: 300);
        var line = Scene.Add("beam").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-4, 0, 0), new Vector3(0, 1, 0), new Vector3(4, 0, 0)]);
        CameraNode.AddComponent<OutlineEffect>().CullingMask = 1;

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size))!;
        Runtime.Tick(0.5);
        // Two frames are drawn before measuring, so that caches and buffers made on first use are
        // not counted.
        FrameDrawer.Draw(surface.Canvas, Size, Size);
        FrameDrawer.Draw(surface.Canvas, Size, Size);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            FrameDrawer.Draw(surface.Canvas, Size, Size);
        }

        // The limit is for ten frames together, about 100 bytes a frame, and not exactly zero.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024, $"{GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }

    /// <summary>
    /// Equal ends of a range make lifetime and size exact, and the fixed seed makes the random
    /// placement repeat from run to run. Speed, shape and radius keep their defaults, so tests that
    /// depend on positions set them.
    /// </summary>
    private ParticleSystem Emitter(float rate, float lifetime, int max = 1000)
    {
        var system = Scene.Add("emitter").AddComponent<ParticleSystem>();
        system.Seed(7);
        system.MaxParticles = max;
        system.RateOverTime = rate;
        system.StartLifetime = (lifetime, lifetime);
        system.StartColor = SKColors.Red;
        system.StartSize = (1, 1);
        return system;
    }
}
