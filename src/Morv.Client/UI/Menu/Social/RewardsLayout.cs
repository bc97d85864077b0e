using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu.Social;

/// <summary>The rewards' pictures: the idle-coin panel with its filling jar, the flying coins and the aim-trial offer.</summary>
public static class RewardsLayout
{
    private static Theme T => Theme.Default;

    /// <summary>Puts the idle-coin panel in place of the menu's plain one, adds the coins and the offer, and binds the video button.</summary>
    public static void Build(Node menu, StartMenu screen)
    {
        menu.Child("trayleft/video").Require<Button>().SetAction(screen.BtnShowRewardedVideo);
        var plain = menu.Child("offline");
        var index = plain.SiblingIndex;
        var position = plain.LocalPosition;
        plain.SetParent(null);
        plain.Destroy();
        var offline = IdlePanel();
        offline.LocalPosition = position;
        menu.AddChild(offline);
        offline.SiblingIndex = index;
        menu.AddChild(Coins());
        menu.AddChild(AimOffer(screen));
    }

    private static Node IdlePanel()
    {
        var waves = new Node("waves");
        var fill = waves.AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 12;
        fill.Color = T.Gold.WithAlpha(200);
        fill.Fill = FillMethod.Vertical;
        fill.RaycastTarget = false;
        fill.Size = new Vector2(150, 150);
        return Panel("offline", size: (640, 400), at: (0, 580),
                Label("title", at: (0, 160), text: ScriptLocalization.IDLE_COIN_TITLE, size: 38).Sized(520, 54),
                Label("msg", at: (80, 60), text: ScriptLocalization.IDLE_COIN_MSG, size: 22).Sized(400, 60),
                Inset("mask", size: (160, 160), at: (-200, 30), waves),
                Group("frame", at: (-200, 30),
                    Group("time", at: (0, 0),
                        Icon("coin", "coin", at: (0, 15), size: 80),
                        Label("time", at: (0, -45), size: 24).Sized(150, 32),
                        Label("max", at: (0, 58), text: ScriptLocalization.FREECOINFULL, size: 16).Sized(156, 32).ShrinkTo(10).Tint(T.TextGold).Hidden())),
                // The coins a VIP's claim adds to the plain one, before the words that name them; the VIP button
                // below says the rest, so nothing else here speaks of VIPs. The number ends at the coin, so that
                // any count of digits keeps clear of the words.
                Group("gain", at: (110, 5),
                    Label("num", at: (-95, 0), text: "+0", size: 20).Sized(80, 28).Tint(T.TextGold).Aligned(TextAnchor.MiddleRight),
                    Icon("coin", "coin", at: (-40, 0), size: 24),
                    Label("delta", at: (95, 0), text: ScriptLocalization.VIP_COIN_DELTA, size: 18).Sized(230, 26).ShrinkTo(12).Aligned(TextAnchor.MiddleLeft)),
                Button("magua", at: (-145, -130), onClick: null,
                        Icon("icon", "coin", at: (-45, 18), size: 34),
                        Label("num", at: (25, 18), text: "0", size: 26).Sized(110, 34),
                        Label("caption", at: (0, -18), text: ScriptLocalization.IDLE_COLLECT, size: 20).Sized(230, 28))
                    .Sized(250, 80).Face(T.ButtonGreen),
                // The VIP claim counts coins and gems, each beside its own icon; the crown marks the claim as the VIP one.
                Button("vip", at: (145, -130), onClick: null,
                        Icon("coinicon", "coin", at: (-95, 18), size: 30),
                        Label("num", at: (-40, 18), text: "0", size: 26).Sized(80, 34),
                        Icon("gemicon", "gem", at: (45, 18), size: 28),
                        Label("gem", at: (85, 18), text: "0", size: 22).Sized(60, 30),
                        Icon("icon", "vip/crown", at: (-95, -18), size: 26),
                        Label("caption", at: (10, -18), text: ScriptLocalization.IDLE_COLLECT, size: 20).Sized(190, 28))
                    .Sized(270, 80).Face(T.ButtonYellow))
            .Keys("magua", null).Hidden();
    }

    private static Node Coins()
    {
        var fx = Group("coinfx", at: (0, 0));
        for (var i = 0; i < StartMenu.FlyingCoins; i++)
        {
            fx.With(Icon(i.ToString(CultureInfo.InvariantCulture), "coin", size: 40).Hidden());
        }

        return fx;
    }

    private static Node AimOffer(StartMenu screen)
    {
        // The offer rises from the bottom edge and stops with a margin below it.
        var frame = Panel("frame", size: (620, 300), at: (0, 250),
            Icon("icon", "boost/aim", at: (-230, 60), size: 100),
            Label("title", at: (60, 95), text: ScriptLocalization.VIP_2, size: 36).Sized(420, 50),
            Label("help", at: (60, 35), text: ScriptLocalization.HELPAIM, size: 22).Sized(440, 60),
            Button("free", at: (-150, -80), onClick: screen.BtnFreeAutoAim, Icon("icon", "coin", at: (-85, 2), size: 40),
                    Label("price", at: (10, 3), text: StartMenu.AimTrialPrice.ToString(CultureInfo.InvariantCulture), size: 32).Sized(120, 44))
                .Sized(250, 76).Face(T.ButtonGreen),
            Button("video", at: (StartMenu.AimOfferVideoX, -80), onClick: screen.BtnTryAutoAim, Icon("icon", "video", at: (-92, 2), size: 40),
                    Label("text", at: (22, 3), text: ScriptLocalization.REWARDVIDEO, size: 24).Sized(180, 56))
                .Sized(250, 76).Face(T.ButtonOrange),
            Button("close", at: (285, 125), onClick: screen.BtnCloseAutoAim, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        return Group("tryauto", at: (0, -860), frame).Keys("frame/video", "frame/close").Hidden();
    }
}
