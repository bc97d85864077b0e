using Morv.Client.Art;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu.Social;

/// <summary>The stand-in advert's picture: an opaque cover over the whole screen with one plain card in its middle.</summary>
public static class AdCardLayout
{
    /// <summary>Name of the card's lasting object under the interface's root.</summary>
    public const string Name = "adcard";

    private static Theme T => Theme.Default;

    /// <summary>Makes the card's object; it stays active so that its view can show the card when one comes up.</summary>
    public static Node Build()
    {
        var cover = new Node("cover");
        var image = cover.AddComponent<Image>();
        image.Color = new SKColor(0x1b, 0x20, 0x2c);
        // Far larger than any screen, so that nothing of the game shows or takes a press while the card is up.
        image.Size = new Vector2(8000, 8000);
        var view = new AdCardView();
        var card = Screen("card",
            cover,
            Panel("frame", size: (620, 400), at: (0, 0),
                Label("title", at: (0, 140), text: AdCardView.Title, size: 40).Sized(560, 56),
                Label("kind", at: (0, 88), size: 24).Sized(560, 34).Tint(T.ButtonBlue),
                Label("time", at: (0, 10), size: 72).Sized(200, 96).Tint(T.TextGold),
                Label("note", at: (0, -62), size: 20).Sized(560, 30),
                Button("close", at: (0, -140), onClick: view.BtnClose).Sized(220, 70).Face(T.ButtonGrey).Caption("Close", 28)))
            .Keys(null, "frame/close");
        card.SetActive(false);
        var root = Screen(Name, card);
        root.AddComponent(view);
        return root;
    }
}
