using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// A sprite that a template carries as data: each copy makes its own renderer when it wakes, because copies of a
/// template would otherwise share one renderer's paint, and a tint set on one copy would change it for all.
/// </summary>
public sealed class TemplateSprite : Component
{
    public Sprite? Sprite;
    public int Order;

    /// <summary>The copy's renderer, made when it wakes.</summary>
    public SpriteRenderer Renderer => Node.GetComponent<SpriteRenderer>() ?? Make();

    protected override void Awake() => _ = Renderer;

    private SpriteRenderer Make()
    {
        var renderer = Node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite;
        renderer.SortingOrder = Order;
        return renderer;
    }

    /// <summary>Puts a painted picture on a template's node, to be drawn by each copy's own renderer.</summary>
    public static TemplateSprite On(Node node, Art.ArtSprite art, int order)
    {
        var slot = node.AddComponent<TemplateSprite>();
        slot.Sprite = TankLooks.ToSprite(art);
        slot.Order = order;
        return slot;
    }
}
