/*
 * Builds the start menu's own windows as node trees: mode explanation, start options, rating, idle
 * coins and account. Each builder returns a hidden panel, which Build adds after the blocker so
 * that it lies above it. Handlers are bound to the passed StartMenu while the tree is made; a
 * button given a null onClick gets its action elsewhere, except cancel, which is wired at once.
 * Child names such as "start" or "me" serve as lookup paths, so renaming a node means changing its
 * lookups too.
 */
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu;

/// <summary>The start menu's own windows over its blocker: a mode's explanation, the start options, rating, idle coins, the account.</summary>
public static partial class StartMenuLayout
{
    /// <summary>
    /// Title, description and start caption are created without text, and start without an action,
    /// because one window serves several modes. The hidden teamCode group shares the row at y -40
    /// with the noshow toggle, so the two would overlap if both were shown.
    /// </summary>
    private static Node Explanation(StartMenu screen)
    {
        var start = Panel("start", size: (640, 400), at: (0, 10),
            Label("title", at: (0, 150), size: 40).Sized(540, 56),
            Label("desp", at: (0, 50), size: 26).Sized(560, 130),
            Toggle("noshow", at: (-30, -40), text: ScriptLocalization.DO_NOT_SHOW),
            Group("teamCode", at: (0, -40), Input("code", placeholder: ScriptLocalization.TEAMCODE, limit: 16)).Hidden(),
            Button("start", at: (0, -130), onClick: null, Label("text", at: (0, 3), size: 34).Sized(240, 60)).Sized(280, 84).Face(T.ButtonGreen),
            Button("cancel", at: (285, 165), onClick: null, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed));
        // Wrapping lets a long description break into lines inside its 560 by 130 box.
        start.Child("desp").Require<Label>().Wrap = true;
        var cancel = start.Child("cancel");
        // The handler needs the button's own node, which exists only once the panel is built, so
        // it cannot be given through onClick above.
        cancel.Require<Button>().SetAction(() => screen.BtnCloseStartInfo(cancel));
        return start.Keys("start", "cancel").Hidden();
    }

    /// <summary>
    /// The three level buttons stand 85 units apart (55, -30, -115); at 72 high that leaves gaps of
    /// 13, so a taller button needs a wider step.
    /// </summary>
    private static Node Options(StartMenu screen) =>
        Panel("option", size: (560, 340), at: (0, -140),
            Label("title", at: (0, 130), text: ScriptLocalization.LEVEL_OPTION, size: 36).Sized(480, 50),
            Button("lv1", at: (0, 55), onClick: screen.StartFrom1Level).Sized(420, 72).Face(T.ButtonGreen).Caption(ScriptLocalization.LEVEL_OPTION_1, 30),
            Button("lv15", at: (0, -30), onClick: screen.StartFrom15Level, Icon("icon", "video", at: (-170, 3), size: 44))
                .Sized(420, 72).Face(T.ButtonOrange).Caption(ScriptLocalization.LEVEL_OPTION_15, 30),
            Button("lv25", at: (0, -115), onClick: screen.StartFrom25Level, Icon("icon", "gem", at: (-170, 3), size: 44))
                .Sized(420, 72).Face(T.ButtonBlue).Caption(ScriptLocalization.LEVEL_OPTION_25, 30),
            Button("close", at: (245, 135), onClick: screen.CloseStartOption, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed))
            .Keys("lv1", "close").Hidden();

    /// <summary>
    /// Built at x 2000 as well as hidden, so activating it is not enough to show it in the middle;
    /// it has to be moved too.
    /// </summary>
    private static Node Rate(StartMenu screen) =>
        Panel("rate", size: (620, 360), at: (2000, 0),
            Label("title", at: (0, 130), text: ScriptLocalization.RATE_TITLE, size: 38).Sized(540, 54),
            Label("content", at: (0, 45), text: ScriptLocalization.RATE_CONTENT, size: 24).Sized(560, 90),
            Button("go", at: (0, -50), onClick: screen.RateGo).Sized(300, 72).Face(T.ButtonGreen).Caption(ScriptLocalization.RATE_SURE, 30),
            Button("later", at: (-150, -135), onClick: screen.RateLater).Sized(270, 64).Face(T.ButtonBlue).Caption(ScriptLocalization.RATE_LATER, 26),
            Button("no", at: (150, -135), onClick: screen.RateNo).Sized(270, 64).Face(T.ButtonGrey).Caption(ScriptLocalization.RATE_NO, 26))
            .Keys("go", "later").Hidden();

    /// <summary>
    /// Takes no StartMenu because neither button gets an action here, and the coins label starts
    /// without an amount. Its centre sits at y 580, so its lower edge is at 390.
    /// </summary>
    private static Node IdleCoins() =>
        Panel("offline", size: (600, 380), at: (0, 580),
            Label("title", at: (0, 145), text: ScriptLocalization.IDLE_COIN_TITLE, size: 38).Sized(520, 54),
            Label("msg", at: (0, 65), text: ScriptLocalization.IDLE_COIN_MSG, size: 24).Sized(540, 80),
            Label("coins", at: (0, 0), size: 40).Sized(300, 56),
            Button("magua", at: (-140, -120), onClick: null).Sized(250, 76).Face(T.ButtonGreen).Caption(ScriptLocalization.IDLE_COLLECT, 28),
            Button("vip", at: (140, -120), onClick: null, Icon("icon", "vip/crown", at: (-95, 3), size: 40))
                .Sized(250, 76).Face(T.ButtonYellow).Caption(ScriptLocalization.IDLE_COIN_VIP, 26))
            .Keys("magua", null).Hidden();

    /// <summary>
    /// The id button in the upper tray opens this window by its node name "me". The first Keys
    /// argument is null, so neither keep nor delete is named there.
    /// </summary>
    private static Node Account(StartMenu screen) =>
        Panel("me", size: (600, 380), at: (0, -10),
            Label("title", at: (0, 145), text: ScriptLocalization.PROFILE, size: 38).Sized(520, 54),
            Label("warn", at: (0, 60), text: ScriptLocalization.DELETEACCOUNT_DES, size: 22).Sized(540, 100),
            Button("keep", at: (0, -35), onClick: screen.KeepAccount).Sized(380, 70).Face(T.ButtonGreen).Caption(ScriptLocalization.DELETEACCOUNT_KEEP, 28),
            Button("delete", at: (0, -120), onClick: screen.DeleteAccount).Sized(380, 70).Face(T.ButtonRed).Caption(ScriptLocalization.DELETEACCOUNT, 28),
            Button("close", at: (265, 155), onClick: screen.CloseMyAccount, Icon("x", "close", size: 40)).Sized(56, 56).Face(T.ButtonRed),
            Button("replay", at: (265, -155), onClick: screen.ToggleReplayInput, Icon("icon", "play", size: 36)).Sized(56, 56).Face(T.ButtonBlue))
            .Keys(null, "close").Hidden();
}
