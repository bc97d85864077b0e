using System.Numerics;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

/// <summary>A copied sprite has a paint of its own: either copy can go, and the other still draws.</summary>
public sealed class ClonedPaintTests : DrawingFixture
{
    [Fact]
    public void A_sprite_and_its_copy_are_destroyed_apart_and_the_survivor_still_draws()
    {
        var original = AddSprite("box", SKColors.Red, Vector3.Zero);
        original.Tint = new SKColor(255, 255, 0);
        var copy = original.Node.Clone();
        Scene.Add(copy);
        copy.Require<Morv.Engine.Drawing.SpriteRenderer>().Tint = SKColors.White;
        original.Node.Destroy();
        Runtime.Tick(0.02);
        Runtime.EndFrame();

        using var picture = Picture();
        AssertColor(SKColors.Red, picture.At(MainCamera, Vector3.Zero));
        copy.Destroy();
        Runtime.Tick(0.02);
        Runtime.EndFrame();
    }
}
