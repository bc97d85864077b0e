/*
 * Times the same crowd twice on one CPU canvas: first as scene nodes through the runtime's tick
 * and `FrameDrawer`, then as a flat list of images and matrices in `BareLoop`. Both go through
 * `Time`, so warm-up and frame count are equal and their ratio shows what the scene adds. The
 * comparison holds only while both sides place and count their sprites alike, which rests on equal
 * seeds and an equal order of random draws. `Run` is an iterator, so nothing is measured until its
 * result is enumerated.
 */
using System.Diagnostics;
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Benchmarks.EngineOnly;

/// <summary>
/// A crowded battle drawn by the scene's drawing pass on the CPU canvas, against a bare loop that draws as many
/// sprites with matrices worked out beforehand: the pass's own cost is the difference.
/// </summary>
internal static class DrawingBenchmark
{
    /// <summary>
    /// With three sprites to a tank, one to a monster and two to a bullet, these make 150 + 150 +
    /// 800 = 1100 sprites. `BareLoop` repeats those numbers in its `Add` calls, so a change to the
    /// sprites in `Run` must be made there too.
    /// </summary>
    public const int Tanks = 50;
    public const int Monsters = 150;
    public const int Bullets = 400;
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 30;
    private const int Frames = 200;

    public static IEnumerable<Measure> Run()
    {
        var runtime = Runtime.Reset();
        Screen.Set(Width, Height, 1);
        var scene = runtime.Scenes.Persistent;
        var camera = scene.Add("camera").AddComponent<Camera>();
        camera.OrthographicSize = 6;
        // The seed must equal the one in `BareLoop`, or the two crowds would stand in different
        // places.
        var random = new Random(5);
        var body = Square("body", new SKColor(80, 140, 230), 64);
        var turret = Square("turret", new SKColor(50, 60, 80), 40);
        var monster = Square("monster", new SKColor(230, 120, 60), 48);
        var bullet = Square("bullet", SKColors.White, 16);
        // Holds only the top nodes; weapons, faces and other children turn along with their
        // parents.
        var movers = new List<Node>();

        for (var i = 0; i < Tanks; i++)
        {
            var tank = Place(scene.Add($"tank{i}"), random, movers);
            AddSprite(tank, body, 0);
            AddSprite(tank.AddChild("weapon"), turret, 1);
            AddSprite(tank.AddChild("face"), turret, 2).Tint = new SKColor(255, 230, 200);
        }

        for (var i = 0; i < Monsters; i++)
        {
            AddSprite(Place(scene.Add($"monster{i}"), random, movers), monster, 0);
        }

        for (var i = 0; i < Bullets; i++)
        {
            var shot = Place(scene.Add($"{i}"), random, movers);
            AddSprite(shot, bullet, 5);
            AddSprite(shot.AddChild("c"), bullet, 6).Tint = new SKColor(255, 80, 80);
        }

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var canvas = surface.Canvas;
        // One whole frame: turn the movers, tick, draw, flush, then end the frame. The turning is
        // part of the measured time, as it is in the bare loop.
        void SceneFrame()
        {
            foreach (var node in movers)
            {
                node.LocalEulerAngles += new Vector3(0, 0, 1);
            }

            runtime.Tick(1.0 / 60);
            FrameDrawer.Draw(canvas, Width, Height);
            canvas.Flush();
            runtime.EndFrame();
        }

        var sceneMs = Time(SceneFrame, out var allocated);
        // Read before the resets below, while the drawing pass still holds the count of its last
        // frame.
        var drawn = FrameDrawer.World.FrameDrawnCount;
        // Needs the scene's camera for its view matrix, so it runs before the runtime is reset.
        var bareMs = BareLoop(canvas, camera, body, turret, monster, bullet);
        Runtime.Reset();
        FrameDrawer.Reset();

        yield return new Measure($"crowded battle frame on the CPU, {drawn} sprites", sceneMs, 50);
        yield return new Measure("crowded battle frame over a bare loop of as many sprites", sceneMs / bareMs, 1.5);
        yield return new Measure("crowded battle garbage a frame", allocated, 256);
    }

    /// <summary>
    /// Runs the warm-up frames untimed, so that first-use work such as JIT compilation and filling
    /// caches mostly stays out of the average.
    /// </summary>
    private static double Time(Action frame, out long allocatedPerFrame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            frame();
        }

        // Counts this thread's allocations only; garbage made on other threads does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        var milliseconds = watch.Elapsed.TotalMilliseconds / Frames;
        // Whole-number division drops the rest: 51,199 bytes over 200 frames gives 255.
        allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        return milliseconds;
    }

    private static double BareLoop(SKCanvas canvas, Camera camera, Sprite body, Sprite turret, Sprite monster, Sprite bullet)
    {
        // The same pictures at the same places, in a plain array: what drawing costs without a scene.
        var random = new Random(5);
        var view = camera.WorldToPixel(Width, Height);
        var items = new List<(SKImage Image, SKRect Area, SKMatrix Matrix)>();
        void Add(Sprite sprite, int count, int each)
        {
            for (var i = 0; i < count; i++)
            {
                // Draws x and then y once for each object, as `Place` does, and in the same order
                // of tanks, monsters and bullets, so each object lands where its node stands.
                var at = new Vector2(((float)random.NextDouble() - 0.5f) * 20, ((float)random.NextDouble() - 0.5f) * 11);
                var matrix = SKMatrix.Concat(view, SKMatrix.CreateTranslation(at.X, at.Y));
                for (var k = 0; k < each; k++)
                {
                    var b = sprite.LocalBounds;
                    // The bounds are mirrored here because `upright` mirrors them back when
                    // drawing: a top of 1 and a bottom of 3 become -3 and -1, which the scale by
                    // -1 returns to 1 and 3. The picture comes out the right way up in a world
                    // whose y axis points up.
                    items.Add((sprite.Image!, new SKRect(b.Left, -b.Bottom, b.Right, -b.Top), matrix));
                }
            }
        }

        Add(body, Tanks, 3);
        Add(monster, Monsters, 1);
        Add(bullet, Bullets, 2);
        using var paint = new SKPaint { IsAntialias = true };
        var upright = SKMatrix.CreateScale(1, -1);
        var turn = 0f;
        return Time(() =>
        {
            turn += 1;
            canvas.Clear(new SKColor(0x1b, 0x20, 0x2b));
            foreach (var (image, area, matrix) in items)
            {
                // Applied to a point from right to left: flip, turn about the sprite's own origin,
                // move to its place, then map from world to pixels.
                canvas.SetMatrix(SKMatrix.Concat(SKMatrix.Concat(matrix, SKMatrix.CreateRotationDegrees(turn)), upright));
                canvas.DrawImage(image, new SKRect(0, 0, image.Width, image.Height), area, SpriteDrawing.Sampling, paint);
            }

            // `SetMatrix` replaces the canvas's matrix and would otherwise leave the last sprite's
            // in force after the frame.
            canvas.ResetMatrix();
            canvas.Flush();
        }, out _);
    }

    private static Node Place(Node node, Random random, List<Node> movers)
    {
        // Spreads x over -10 to 10 and y over -5.5 to 5.5. The two draws, x first, must stay in
        // step with `BareLoop`.
        node.LocalPosition = new Vector3(((float)random.NextDouble() - 0.5f) * 20, ((float)random.NextDouble() - 0.5f) * 11, 0);
        movers.Add(node);
        return node;
    }

    private static SpriteRenderer AddSprite(Node node, Sprite sprite, int order)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static Sprite Square(string key, SKColor color, float size) =>
        SpriteFactory.Get($"bench-{key}", size, size, canvas =>
        {
            using var fill = new SKPaint { Color = color, IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(0x23, 0x2a, 0x38), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            canvas.DrawRoundRect(2, 2, size - 4, size - 4, 6, 6, fill);
            canvas.DrawRoundRect(2, 2, size - 4, size - 4, 6, 6, edge);
        });
}
