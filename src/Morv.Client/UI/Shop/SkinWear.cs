using System.Globalization;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.UI.Shop;

/// <summary>
/// The skins' side of a tank in battle: the template of a skin id, made from that id's picture in the skin bundle,
/// and the binding of a worn skin to its tank's turret.
/// </summary>
public static class SkinWear
{
    /// <summary>
    /// Side of a skin template in world units; the battle wears it at half scale, which gives a disc a little wider
    /// than a turret of radius 0.3.
    /// </summary>
    public const float TemplateSide = 1.54f;

    /// <summary>Sorting order of a worn skin: above the tank's treads, hull, barrels, turret and guns.</summary>
    public const int SkinOrder = TankLooks.TreadsOrder + 5;

    private static readonly Dictionary<(SkinAtlas Atlas, short Id), Node?> Templates = [];

    static SkinWear() => Runtime.Resetting += Reset;

    /// <summary>Hands the battle its skin hooks; call after each reset of the runtime.</summary>
    public static void Install()
    {
        SceneModule.SkinTemplate = Template;
        SceneModule.SkinBound = Bind;
    }

    /// <summary>Forgets the templates and the shop's decoded pictures made from an earlier bundle.</summary>
    public static void Reset()
    {
        // The templates never joined a scene, so letting go of them is all they need.
        Templates.Clear();
        SkinImage.Reset();
    }

    /// <summary>The template of a skin id, or none when the skin bundle has no picture of it.</summary>
    public static Node? Template(short skinId)
    {
        if (skinId < 0 || DataEnvironment.m_instance?.SkinAtlas is not { } atlas)
        {
            return null;
        }

        if (Templates.TryGetValue((atlas, skinId), out var known))
        {
            return known;
        }

        var template = Make(atlas, skinId);
        Templates[(atlas, skinId)] = template;
        return template;
    }

    /// <summary>Makes the worn skin follow its tank's turret, on the tank's layer so that the battle's camera draws it.</summary>
    public static void Bind(Node skin, PlayerRole player)
    {
        if (player.HasSceneObject)
        {
            skin.Layer = player.Node.Layer;
        }

        var control = skin.GetComponent<SkinControl>() ?? skin.AddComponent<SkinControl>();
        control.RotateWithOwner = true;
        control.SetOwner(player);

        // The pool hands a worn skin out again as its last tank left it, and that tank faded it out when it died or
        // hid: without this the skin of a fresh tank stays see-through until something recolours the whole tank.
        var alpha = (byte)Math.Clamp(MathF.Round(player.fadeValue * 255), 0, 255);
        foreach (var renderer in skin.GetComponentsInChildren<Renderer>(true))
        {
            renderer.Tint = SKColors.White.WithAlpha(alpha);
        }
    }

    private static Node? Make(SkinAtlas atlas, short skinId)
    {
        var name = skinId.ToString(CultureInfo.InvariantCulture);
        if (atlas.GetSprite(name) is not { } bytes)
        {
            return null;
        }

        var image = SKImage.FromEncodedData(bytes);
        if (image is null)
        {
            ClientLog.Warning("the skin bundle's picture " + name + " does not decode");
            return null;
        }

        var template = new Node("skin" + name);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(image, name: "skin/" + name);
        renderer.Size = new Vector2(TemplateSide, TemplateSide);
        // Above every part of the body: the barrels, drawn lower, reach out from under the disc.
        renderer.SortingOrder = SkinOrder;
        var control = template.AddComponent<SkinControl>();
        control.RotateWithOwner = true;
        template.SetActive(false);
        return template;
    }
}
