/*
 * Advances the particles by a stretch of time. Step first ages and moves the living, then lets
 * EmitOver add the births due while the system plays, and measures the bounds last so that they
 * cover the newborn. Births therefore start at age 0 and first move in the next step. The live
 * particles stay packed at the front of _particles, while _time and _emitDebt carry the cycle
 * position and the unpaid fraction of a birth between steps.
 */
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Births, motion and deaths of the particles, one frame at a time.</summary>
public sealed partial class ParticleSystem
{
    private const float DegreesToRadians = MathF.PI / 180;

    /// <summary>Moves the system on by some seconds: births due, motion and deaths.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        Age(seconds);
        if (IsPlaying)
        {
            EmitOver(seconds);
        }

        MeasureBounds();
    }

    /// <summary>
    /// Walks the step cycle by cycle, since it may cross one or more cycle ends. With a Duration of
    /// 5, a _time of 4.9, a step of 0.3 and a rate of 10, the first pass covers 0.1 seconds for one
    /// birth, and the second starts at 0 and covers 0.2 for two.
    /// </summary>
    private void EmitOver(float seconds)
    {
        var end = _time + seconds;
        while (IsPlaying)
        {
            var cycleEnd = MathF.Min(end, Duration);
            EmitBursts(cycleEnd);
            _emitDebt += (cycleEnd - _time) * RateOverTime;
            // The small allowance counts a sum that rounding left just under a whole number. The
            // debt may then dip slightly below zero, which later time pays back. Births that Emit
            // skips for lack of room are not owed.
            var due = (int)(_emitDebt + 1e-4f);
            _emitDebt -= due;
            Emit(due);
            if (end < Duration)
            {
                _time = end;
                return;
            }

            // A Duration of 0 must stop here even when looping, because subtracting it would never
            // bring end down and the loop would not finish.
            if (!Looping || Duration <= 0)
            {
                _time = Duration;
                IsPlaying = false;
                return;
            }

            end -= Duration;
            _time = 0;
        }
    }

    private void EmitBursts(float until)
    {
        // Each burst fires in the frame whose stretch of the cycle, start included, holds its time.
        for (var i = 0; i < _bursts.Count; i++)
        {
            var at = _bursts[i].Time;
            // The end is left out so that a burst on the border of two frames fires once, in the
            // later one.
            if (at >= _time && at < until)
            {
                Emit(_bursts[i].Count);
            }
        }
    }

    private void Age(float seconds)
    {
        var fall = new Vector2(0, -Gravity * seconds);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the hole; order among particles does not matter.
                _particles[i] = _particles[--_count];
                // The index stays put so that the particle just moved into this slot is aged too.
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * seconds;
            i++;
        }
    }

    /// <summary>
    /// Needs a free slot, which Emit checks before each call. The order of the random draws
    /// matters: changing it changes what a given Seed produces.
    /// </summary>
    private void Spawn()
    {
        Vector2 position;
        Vector2 direction;
        switch (Shape)
        {
            case ParticleShape.Cone:
                var turn = (float)((_random.NextDouble() * 2) - 1) * ConeAngle * DegreesToRadians;
                direction = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
                position = new Vector2(0, (((float)_random.NextDouble() * 2) - 1) * Radius);
                break;
            case ParticleShape.Box:
                position = new Vector2(((float)_random.NextDouble() - 0.5f) * BoxSize.X, ((float)_random.NextDouble() - 0.5f) * BoxSize.Y);
                direction = RandomDirection();
                break;
            default:
                direction = RandomDirection();
                // The square root spreads births evenly over the disc: a quarter of its area lies
                // within half the radius, and a draw of 0.25 gives 0.5.
                position = direction * Radius * MathF.Sqrt((float)_random.NextDouble());
                break;
        }

        ref var p = ref _particles[_count++];
        p.Velocity = direction * Between(StartSpeed);
        p.Position = position;
        if (SimulationSpace == ParticleSpace.World)
        {
            // Born where the emitter is now, then left alone by its motion.
            var world = Node.WorldMatrix;
            p.Position = Vector2.Transform(position, ToMatrix3x2(world));
            // Turned and scaled by the node but not shifted, as a velocity has no place.
            p.Velocity = Vector2.TransformNormal(p.Velocity, ToMatrix3x2(world));
        }

        p.Age = 0;
        p.Lifetime = MathF.Max(0.001f, Between(StartLifetime));
        p.Size = Between(StartSize);
        p.Rotation = Between(StartRotation);
        p.Color = StartColor;
    }

    private Vector2 RandomDirection()
    {
        var angle = (float)_random.NextDouble() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private void MeasureBounds()
    {
        if (_count == 0)
        {
            _bounds = SKRect.Empty;
            return;
        }

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue, size = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            left = MathF.Min(left, p.Position.X);
            right = MathF.Max(right, p.Position.X);
            top = MathF.Min(top, p.Position.Y);
            bottom = MathF.Max(bottom, p.Position.Y);
            size = MathF.Max(size, p.Size);
        }

        // A size over life may grow particles: allow for its largest value.
        var grow = SizeOverLifetime is { } curve ? MaxOf(curve) : 1;
        // A turned square reaches about 0.707 of its side from its centre, so 0.75 covers any
        // rotation: a size of 0.2 is given 0.15.
        var half = size * grow * 0.75f;
        _bounds = new SKRect(left - half, top - half, right + half, bottom + half);
    }

    private static float MaxOf(Curve curve)
    {
        var max = 0f;
        foreach (var key in curve.Keys)
        {
            max = MathF.Max(max, key.Value);
        }

        return max;
    }

    /// <summary>
    /// Keeps the x and y parts of the first two rows and of the translation row, dropping z.
    /// </summary>
    private static Matrix3x2 ToMatrix3x2(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
