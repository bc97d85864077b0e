using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Root;

/// <summary>
/// Makes the lasting object "ui": its canvas, the root component, the panels in drawing order, the nickname dialog,
/// the dialog and the wait window on top.
/// </summary>
public static class UiRoot
{
    private static int s_hooked;

    /// <summary>Makes this interface the one the login scene creates, and resets its state with the runtime.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref s_hooked, 1) == 0)
        {
            Runtime.Resetting += Reset;
        }

        Hud.HudPanels.Install();
        Menu.Social.SocialScreens.Install();
        StartMenu.InstallReplayButton();
        ClientTemplates.Ui = Build;
    }

    /// <summary>The interface's process-wide state back to its start.</summary>
    public static void Reset()
    {
        TUIManage.ResetStatics();
        StartMenu.ResetStatics();
        UiPanels.Reset();
        StartMenuLayout.Parts.Clear();
        ScreenServices.Reset();
    }

    public static Node Build()
    {
        var ui = new Node("ui");
        ui.AddComponent<UiCanvas>();
        var root = new TUIManage();
        var panels = new List<Node> { StartMenuLayout.Build() };
        foreach (var (name, build) in UiPanels.Builders)
        {
            var panel = build(root);
            panel.Name = name;
            panel.SetActive(false);
            panels.Add(panel);
        }

        panels.Add(LoadingPanel());
        panels.Add(TPopPanelLayout.Build());
        panels.Add(TShowWaitingPanelLayout.Build());
        foreach (var panel in panels.Take(panels.Count - 2))
        {
            ui.AddChild(panel);
        }

        ui.AddChild(Blocker("musk"));
        ui.Child("musk").SetActive(false);
        ui.AddChild(NicknameLayout.Build(root));
        ui.AddChild(NicknameLayout.Picker());
        ui.AddChild(panels[^2]);
        ui.AddChild(panels[^1]);
        // An advert covers the whole game, the wait window and the dialog included.
        ui.AddChild(Menu.Social.AdCardLayout.Build());
        root.ListPanel.AddRange(panels);
        ui.AddComponent(root);
        return ui;
    }

    private static Node LoadingPanel()
    {
        var theme = Theme.Default;
        var panel = Screen(TUIManage.LOADINGPANEL,
            Label("text", at: (0, 40), text: ScriptLocalization.LOADING1, size: 36).Sized(600, 56),
            Panel("bar", size: (620, 40), at: (0, -20)));
        var fill = new Node("fill");
        var image = fill.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 14;
        image.Color = theme.BarYellow;
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = 0;
        image.Stretch(6, 6, 6, 6);
        fill.SetParent(panel.Child("bar"));
        panel.AddComponent<LoadingBar>();
        panel.SetActive(false);
        return panel;
    }
}
