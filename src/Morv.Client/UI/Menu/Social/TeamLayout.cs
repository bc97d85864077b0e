/*
 * Builds the friends panel once as a hidden node tree and connects its buttons and fields to
 * StartMenu, which later fills and shows it. StartMenu finds the parts again by path, such as
 * "inputcode/join/code" or "people/bg/0", so the node names and their nesting are a contract
 * between the two classes. Two views share "teampanel": "inputcode" for ids and the search, and
 * "people" for the players found. Texts that depend on the player, the QR picture and the row
 * contents stay unset here.
 */
using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu.Social;

/// <summary>The friends panel's picture: the own id with its QR code, the friend's id to join, the search, and the players nearby.</summary>
public static class TeamLayout
{
    private static Theme T => Theme.Default;

    /// <summary>Adds "teampanel" to the menu and binds the tray's team button.</summary>
    public static void Build(Node menu, StartMenu screen)
    {
        menu.Child("trayleft/team").Require<Button>().SetAction(screen.BtnShowTeam);
        // Made ahead of the tree because the join button's handler below captures the field.
        var code = Input("code", at: (0, 0), placeholder: ScriptLocalization.ID, limit: 12).Sized(300, 60);
        var field = code.Require<InputField>();
        // Must stay a sibling of "search" inside "random": LetStrangeFind goes through the
        // toggle's parent to recolour "search/text".
        var stranger = Toggle("stranger", at: (-20, -55), text: ScriptLocalization.FRIEND_ALLOW);
        var toggle = stranger.Require<Toggle>();
        // OpenIdView adds 200 to this panel's width and shrinks it when the sum exceeds the
        // menu's: 860 gives 1060, so a menu 1000 wide scales it to about 0.94.
        var input = Panel("inputcode", size: (860, 500), at: (0, 0),
            Label("title", at: (0, 212), text: ScriptLocalization.FRIEND_INVITE, size: 38).Sized(600, 54),
            Group("invite", at: (-220, -10),
                Inset("card", size: (340, 320), at: (0, 20)),
                Qr(),
                Button("invite", at: (0, -170), onClick: screen.BtnShareID, Icon("icon", "share", at: (-110, 2), size: 40))
                    .Sized(300, 68).Face(T.ButtonBlue).Caption(ScriptLocalization.FRIEND_INVITE_SHARE, 26)),
            Group("join", at: (210, 95),
                Label("caption", at: (0, 60), text: ScriptLocalization.FRIEND_JOIN, size: 28).Sized(340, 40),
                code,
                Label("friend", at: (0, -45), size: 22).Sized(340, 30).Hidden(),
                Button("join", at: (0, -100), onClick: () => screen.BtnJoinFriend(field)).Sized(240, 68).Face(T.ButtonGreen)
                    .Caption(ScriptLocalization.JOIN, 30)),
            Group("random", at: (210, -125),
                Label("caption", at: (0, 55), text: ScriptLocalization.FRIEND_RANDOM, size: 26).Sized(340, 36),
                // The search costs coins, so the button says how many.
                Button("search", at: (0, 0), onClick: () => screen.BtnSearchPlayers(toggle),
                        Group("cost", at: (-70, 0), Icon("icon", "coin", at: (-22, 2), size: 30),
                            Label("price", at: (18, 2), text: StartMenu.NearbySearchPrice.ToString(CultureInfo.InvariantCulture), size: 22)
                                .Sized(44, 30)).Sized(84, 40))
                    .Sized(240, 60).Face(T.ButtonOrange).Caption(ScriptLocalization.BTN_SEARCH, 26),
                stranger),
            Button("close", at: (395, 215), onClick: screen.CloseInputFriendId, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        // Leaving the field already checks the id: the text is put in upper case, and an empty or
        // unreadable one brings up a dialog and clears the field.
        field.EditEnded += _ => screen.FriendIDEndInput(field);
        toggle.Changed += _ => screen.LetStrangeFind(toggle);
        input.Keys("join/join", "close");
        var panel = Group("teampanel", at: (0, 0), input, People(screen));
        // BtnShowTeam fills and opens the id view only while this node is inactive, so it has to
        // start hidden.
        panel.Hidden();
        menu.AddChild(panel);
    }

    private static Node Qr()
    {
        // The id label hangs under the code: the picture's lower edge is at -115 and the label, 34
        // high around -140, starts at -123.
        var qr = new Node("qr") { LocalPosition = new Vector3(0, 40, 0) };
        var image = qr.AddComponent<Image>();
        image.Size = new Vector2(230, 230);
        image.RaycastTarget = false;
        qr.With(Label("my", at: (0, -140), size: 24).Sized(320, 34));
        return qr;
    }

    private static Node People(StartMenu screen)
    {
        // Rests at y 0, where the invitation's slide from above ends. The close button is outside
        // this group and does not move with it.
        var bg = Group("bg", at: (0, 0),
            // The invitation comes without the panel behind it and slides in over the menu: it brings its own card,
            // so that its texts do not stand on the title.
            Panel("card", size: (860, 500), at: (0, 0)).Hidden(),
            Label("title", at: (0, 200), text: ScriptLocalization.FRIEND_RANDOM, size: 36).Sized(560, 50),
            Label("msg", at: (0, 130), size: 24).Sized(600, 36).Hidden());
        for (var i = 0; i < StartMenu.NearbyRows; i++)
        {
            // The row's index becomes its name, by which OnUpdatePeopleNearby finds it; rows
            // beyond the number of players found are switched off there.
            bg.With(Row(i));
        }

        var people = Panel("people", size: (860, 500), at: (0, 0), bg,
            Button("close", at: (395, 215), onClick: screen.ClosePeopleNearby, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        return people.Keys(null, "close").Hidden();

        // Rows sit at y 60, -45 and -150, leaving 15 between them. The join button gets its action
        // in FillNearbyRow, once the row's player is known.
        static Node Row(int i) =>
            Inset(i.ToString(System.Globalization.CultureInfo.InvariantCulture), size: (640, 90), at: (0, 60 - (i * 105)),
                Flag("flag", at: (-270, 0), height: 36),
                Label("name", at: (-105, 12), size: 26).Sized(250, 36).Aligned(TextAnchor.MiddleLeft),
                Label("game", at: (-105, -20), size: 20).Sized(250, 28).Aligned(TextAnchor.MiddleLeft),
                Button("join", at: (220, 0), onClick: null).Sized(170, 64).Face(T.ButtonGreen).Caption(ScriptLocalization.JOIN, 28));
    }
}
