/*
 * Gives drawing tests a shared start: a reset runtime, a screen of fixed size and one camera at
 * the origin. Derived tests add sprites with AddSprite, render with Picture and compare pixels
 * with AssertColor. Dispose resets both the runtime and FrameDrawer, because passes a test adds to
 * the static drawer would otherwise reach the next one.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

/// <summary>A fresh runtime with a 100 × 100 picture seen by a camera 10 units high: 10 pixels a unit.</summary>
public abstract class DrawingFixture : IDisposable
{
    protected const int Size = 100;
    /// <summary>
    /// The channels differ from 0 and 255 by more than the default tolerance of 6, so background
    /// cannot pass for black.
    /// </summary>
    protected static readonly SKColor Background = new(10, 20, 30);

    protected DrawingFixture()
    {
        Runtime = Runtime.Reset();
        Screen.Set(Size, Size, 1);
        Scene = Runtime.Scenes.Persistent;
        CameraNode = Scene.Add("camera");
        MainCamera = CameraNode.AddComponent<Camera>();
        // This is half the view's height, so 5 shows y from -5 to 5.
        MainCamera.OrthographicSize = 5;
        MainCamera.BackgroundColor = Background;
    }

    protected Runtime Runtime { get; }

    protected Scene Scene { get; }

    protected Node CameraNode { get; }

    protected Camera MainCamera { get; }

    public void Dispose()
    {
        Runtime.Reset();
        FrameDrawer.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>A square sprite of one colour, one world unit a side unless given.</summary>
    protected static Sprite Square(SKColor color, float units = 1) =>
        SpriteFactory.Get($"square-{color}-{units}", 10 * units, 10 * units, c => c.Clear(color), pointsPerUnit: 10);

    /// <summary>
    /// The position is relative to the parent, or to the scene when there is none. The colour goes
    /// into the sprite itself, leaving Tint free for the test.
    /// </summary>
    protected SpriteRenderer AddSprite(string name, SKColor color, Vector3 at, Node? parent = null)
    {
        var node = parent is null ? Scene.Add(name) : parent.AddChild(name);
        node.LocalPosition = at;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Square(color);
        return renderer;
    }

    protected static ScenePicture Picture() => ScenePicture.Render(Size, Size);

    protected static void AssertColor(SKColor expected, SKColor actual, int tolerance = 6)
    {
        var close = Math.Abs(expected.Red - actual.Red) <= tolerance
            && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance
            && Math.Abs(expected.Alpha - actual.Alpha) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
