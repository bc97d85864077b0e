/*
 * Checks the outline manager in two ways: through frames, as a component beside a camera, and
 * directly, by calling its spreading step on a small bitmap. In the frame tests the manager's
 * effect is read from outside, on the other camera's node and in the static m_Instance, after a
 * frame has run.
 */
using Morv.Client.Battle.Controls;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>The optional camera outline: switched on it puts its pass on the outline camera, switched off it takes it away.</summary>
[Collection(CoreState.Name)]
public sealed class CameraOutlineTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_outline_camera_takes_the_pass_and_the_zoom_and_loses_the_pass_when_switched_off()
    {
        var main = Runtime.Current.Scenes.Persistent.Add("eye");
        main.AddComponent<Camera>().OrthographicSize = 6.5f;
        var other = Runtime.Current.Scenes.Persistent.Add("rim").AddComponent<Camera>();
        var manager = main.AddComponent<CameraOutLineManager>();
        manager.outterLineCamera = other;
        // The outline camera is assigned before this first frame, after which the pass and the
        // copied zoom are looked for.
        BattleWorld.Frame();
        var pass = other.Node.Require<OutlineEffect>();
        Assert.Equal((3, 0.7f, new SKColor(34, 255, 0)), (pass.Iterations, pass.Spread, pass.Color));
        Assert.Equal(6.5f, other.OrthographicSize);
        Assert.Same(manager, CameraOutLineManager.m_Instance);

        manager.Enabled = false;
        BattleWorld.Frame();
        Assert.Null(other.Node.GetComponent<OutlineEffect>());
    }

    [Fact]
    public void Without_a_camera_it_switches_itself_off()
    {
        // This node has no Camera, so the manager must disable itself and leave no static instance
        // for others to find.
        var manager = Runtime.Current.Scenes.Persistent.Add("plain").AddComponent<CameraOutLineManager>();
        BattleWorld.Frame();
        Assert.False(manager.Enabled);
        Assert.Null(CameraOutLineManager.m_Instance);
    }

    [Fact]
    public void A_spreading_step_spreads_a_point_into_four_quarter_points_around_it()
    {
        var info = new SKImageInfo(7, 7, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var source = new SKBitmap(info);
        source.Erase(SKColors.Transparent);
        // The centre of a 7 by 7 image leaves room for taps of 2 pixels: 3 - 2 = 1 and 3 + 2 = 5,
        // both inside the edges.
        source.SetPixel(3, 3, SKColors.White);
        using var image = SKImage.FromBitmap(source);
        using var dest = new SKBitmap(info);
        dest.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(dest))
        {
            // Spread 0.75 at step 2 moves each tap 2 pixels.
            new CameraOutLineManager { Spread = 0.75f }.FourTapCone(image, canvas, 2);
        }

        foreach (var (x, y) in new[] { (5, 5), (1, 5), (5, 1), (1, 1) })
        {
            // A quarter of full alpha is 255 / 4, about 64; the range leaves room for rounding.
            Assert.InRange(dest.GetPixel(x, y).Alpha, 60, 68);
        }

        // The taps go only to the diagonals, so nothing is left at the source point itself.
        Assert.Equal(0, dest.GetPixel(3, 3).Alpha);
    }
}
