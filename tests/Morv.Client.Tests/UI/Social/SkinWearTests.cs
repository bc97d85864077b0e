/*
 * Checks how a skin picture becomes a sprite on a tank. A small zip built in memory is read into a
 * SkinAtlas, from which SkinWear.Template makes one shared template per skin id. The tests clone
 * that template, as it must stay unchanged for the next wearer, and Bind ties the clone to a tank,
 * taking over the tank's layer and alpha.
 */
using System.IO.Compression;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Content;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Shop;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;
using SkiaSharp;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class SkinWearTests
{
    [Fact]
    public void A_worn_skin_is_the_bundle_s_picture_over_the_turret_and_follows_its_tank()
    {
        using var ui = new SocialFixture();
        // The battle scene gets its skins through this hook, which must already point at SkinWear
        // once the interface is set up.
        Assert.Equal(SkinWear.Template, SceneModule.SkinTemplate);
        // No atlas is loaded yet, so even an id that exists later gives no template.
        Assert.Null(SkinWear.Template(5));

        ui.Store.SkinAtlas = SkinAtlas.TryRead(Bundle.Read("skins", SkinBundle(5)), out var error) ?? throw new InvalidDataException(error);
        var template = SkinWear.Template(5);
        Assert.NotNull(template);
        // The second request returns the same node, not a new one.
        Assert.Same(template, SkinWear.Template(5));
        // An id missing from the bundle, and -1 for no skin, both give null instead of throwing.
        Assert.Null(SkinWear.Template(6));
        Assert.Null(SkinWear.Template(-1));
        var renderer = template.Require<SpriteRenderer>();
        Assert.Equal(new System.Numerics.Vector2(SkinWear.TemplateSide, SkinWear.TemplateSide), renderer.Size);
        Assert.True(renderer.SortingOrder > TankLooks.TreadsOrder + 4, "the skin lies over the turret and its guns");

        var tank = new Node("player7") { Layer = 9 }.AddComponent<PlayerRole>();
        var worn = template.Clone();
        SkinWear.Bind(worn, tank);
        Assert.Same(tank, worn.Require<SkinControl>().Owner);
        Assert.True(worn.Require<SkinControl>().RotateWithOwner);
        // The clone starts on its own layer and has to take over layer 9 from its tank.
        Assert.Equal(9, worn.Layer);
    }

    /// <summary>
    /// The fade scales the full alpha of 255: 0.2 * 255 = 51.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.2f, 51)]
    public void A_skin_back_from_the_pool_shows_at_its_new_tank_s_alpha_not_its_last_one_s(float fade, int alpha)
    {
        using var ui = new SocialFixture();
        ui.Store.SkinAtlas = SkinAtlas.TryRead(Bundle.Read("skins", SkinBundle(5)), out var error) ?? throw new InvalidDataException(error);
        var worn = (SkinWear.Template(5) ?? throw new InvalidOperationException("no template")).Clone();
        // Its last tank died: the death faded every part of it out, the skin too.
        worn.Require<SpriteRenderer>().Tint = SKColors.White.WithAlpha(0);
        var tank = new Node("player8").AddComponent<PlayerRole>();
        tank.fadeValue = fade;
        SkinWear.Bind(worn, tank);
        Assert.Equal(SKColors.White.WithAlpha((byte)alpha), worn.Require<SpriteRenderer>().Tint);
    }

    /// <summary>
    /// Builds a zip with one red 16 by 16 picture at skin/ID.png, the path from which the atlas
    /// takes the skin's id.
    /// </summary>
    private static byte[] SkinBundle(int id)
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        surface.Canvas.Clear(SKColors.Red);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var zip = new MemoryStream();
        // The zip's directory is written only when the archive is disposed, so this block must end
        // before the bytes are taken.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry($"skin/{id}.png").Open();
            png.SaveTo(entry);
        }

        return zip.ToArray();
    }
}
