using Morv.Client.Art;
using Morv.Client.Battle.Replay;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Menu;

/// <summary>The boost tray's small replay button, which shows the replay input with the last battle's name as its hint.</summary>
public sealed partial class StartMenu
{
    /// <summary>Where the button sits on the boost tray: above the boosts, clear of the shop button.</summary>
    public static readonly (float X, float Y) ReplayButtonAt = (0, 215);

    /// <summary>Text size of the replay input, small enough for a battle's whole name in its box.</summary>
    public const float ReplayTextSize = 18;

    /// <summary>Side of the button in layout units.</summary>
    public const float ReplayButtonSide = 56;

    /// <summary>Adds the button to the menu's picture; call once after the interface is installed and after each reset.</summary>
    public static void InstallReplayButton()
    {
        if (!StartMenuLayout.Parts.Contains(AddReplayButton))
        {
            StartMenuLayout.Parts.Add(AddReplayButton);
        }
    }

    private static void AddReplayButton(Node menu, StartMenu screen)
    {
        var button = Button("replaybtn", at: ReplayButtonAt, onClick: screen.ShowReplayInput, Icon("icon", "play", size: 40))
            .Sized(ReplayButtonSide, ReplayButtonSide).Face(Theme.Default.ButtonBlue);
        menu.Child("tray").AddChild(button);
        var field = menu.Child("tray/rep/InputField").Require<InputField>();
        field.Style = field.Style with { Text = field.Style.Text with { Size = ReplayTextSize } };
    }

    /// <summary>Shows the replay input, hinting the last battle's name, or hides it again.</summary>
    public void ShowReplayInput()
    {
        var replay = Node.Child("tray/rep");
        if (replay.ActiveSelf)
        {
            replay.SetActive(false);
            return;
        }

        Node.Child("tray/rep/InputField").Require<InputField>().Placeholder = ReplayMenu.LastBattleName;
        replay.SetActive(true);
    }
}
