/*
 * Checks cameras that draw into a RenderTexture instead of onto the screen. Rendering a picture
 * draws the texture cameras as well, so some tests render and dispose at once just for that
 * effect. Version counts the times a texture was drawn, and layer masks keep the main camera from
 * seeing the subject directly.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class RenderTextureTests : DrawingFixture
{
    [Fact]
    public void A_texture_keeps_its_last_picture_after_its_camera_is_switched_off()
    {
        var dot = AddSprite("dot", SKColors.Red, new Vector3(20, 0, 0));
        dot.Node.Layer = 3;
        using var texture = new RenderTexture(32, 32);
        var mini = Scene.Add("minimap").AddComponent<Camera>();
        mini.Node.LocalPosition = new Vector3(20, 0, 0);
        mini.OrthographicSize = 2;
        mini.CullingMask = 1 << 3;
        mini.TargetTexture = texture;

        Picture().Dispose();
        Assert.Equal(1, texture.Version);
        using (var first = ScenePicture.FromImage(texture.Image!))
        {
            AssertColor(SKColors.Red, first.At(16, 16));
        }

        // The main camera does not see layer 3, and the texture camera does not draw onto the screen.
        using (var screen = Picture())
        {
            AssertColor(Background, screen.At(50, 50));
        }

        // The texture has been drawn twice by now. With its camera's node inactive, two more
        // frames must neither raise the version nor let the new blue tint into the kept picture.
        mini.Node.SetActive(false);
        dot.Tint = SKColors.Blue;
        Picture().Dispose();
        Picture().Dispose();

        Assert.Equal(2, texture.Version);
        using var kept = ScenePicture.FromImage(texture.Sprite.Image!);
        AssertColor(SKColors.Red, kept.At(16, 16));
    }

    [Fact]
    public void A_camera_switched_off_before_any_frame_still_draws_once()
    {
        AddSprite("dot", SKColors.Lime, Vector3.Zero);
        using var texture = new RenderTexture(16, 16);
        var mini = Scene.Add("minimap").AddComponent<Camera>();
        // The view is one unit high, so the one-unit sprite fills the whole texture.
        mini.OrthographicSize = 0.5f;
        mini.TargetTexture = texture;
        mini.Enabled = false;

        // There is no image until a frame is drawn. The disabled camera then gets one drawing, and
        // the second frame adds none.
        Assert.Null(texture.Image);
        Picture().Dispose();
        Picture().Dispose();

        Assert.Equal(1, texture.Version);
        using var picture = ScenePicture.FromImage(texture.Image!);
        AssertColor(SKColors.Lime, picture.At(8, 8));
    }

    [Fact]
    public void A_texture_shown_by_a_sprite_renderer_shows_the_fresh_picture_of_the_frame()
    {
        var target = AddSprite("target", SKColors.Red, new Vector3(30, 0, 0));
        target.Node.Layer = 4;
        MainCamera.CullingMask = ~(1 << 4);
        // Twenty pixels at 10 a unit make a sprite 2 units wide, covering screen pixels 40 to 60;
        // y = 65 is therefore outside it.
        using var texture = new RenderTexture(20, 20, pixelsPerUnit: 10);
        var far = Scene.Add("far").AddComponent<Camera>();
        far.Node.LocalPosition = new Vector3(30, 0, 0);
        far.OrthographicSize = 1;
        far.CullingMask = 1 << 4;
        far.TargetTexture = texture;
        var screen = Scene.Add("screen").AddComponent<SpriteRenderer>();
        screen.Sprite = texture.Sprite;

        // A single frame is rendered, so the texture must be drawn before the main camera uses it.
        using var picture = Picture();

        AssertColor(SKColors.Red, picture.At(50, 50));
        AssertColor(Background, picture.At(50, 65));
    }
}
