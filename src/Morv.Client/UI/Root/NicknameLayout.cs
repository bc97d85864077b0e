using Morv.Client.Art;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Root;

/// <summary>The nickname dialog's picture: a title, the name field, the nation button with its flag, and start; and the picker.</summary>
public static class NicknameLayout
{
    public static Node Build(TUIManage root)
    {
        var theme = Theme.Default;
        var dialog = Panel("nickname", size: (640, 420), at: (0, 0),
            Label("title", at: (0, 160), text: ScriptLocalization.NICKNAME, size: 40).Sized(560, 56),
            Input("nickName", at: (0, 80), placeholder: ScriptLocalization.DESIGED_NAME, limit: 24).Sized(480, 68),
            Button("nation", at: (0, -15), onClick: root.ShowNationScroll,
                Flag("flag", at: (-170, 0), height: 44),
                Label("nation", at: (40, 0), size: 26).Sized(330, 50).Aligned(TextAnchor.MiddleLeft))
                .Sized(480, 76).Face(theme.ButtonBlue),
            Button("start", at: (0, -135), onClick: null, Label("new", at: (0, 3), text: ScriptLocalization.START, size: 36).Sized(260, 60))
                .Sized(300, 90).Face(theme.ButtonGreen));
        var input = dialog.Child("nickName").Require<InputField>();
        input.EditEnded += _ => root.NickNameEndEdit(input);
        dialog.Keys("start", null);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>The nation picker over the dialog: two columns of flags and names in a scroll window.</summary>
    public static Node Picker()
    {
        var zone = Scroll("nationzoon", size: (600, 420), at: (0, 0));
        var back = zone.AddChild("back");
        var image = back.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = Theme.Default.PanelRadius;
        image.Color = Theme.Default.Panel;
        image.OutlineColor = Theme.Default.Outline;
        image.OutlineWidth = Theme.Default.OutlineWidth;
        image.RaycastTarget = false;
        image.Stretch(-8, -8, -8, -8);
        back.SiblingIndex = 0;
        zone.Require<ScrollView>().ContentSize = new Vector2(0, 0);
        zone.Keys(null, null);
        zone.SetActive(false);
        return zone;
    }

    /// <summary>One row of the picker: a flag and the nation's name on a button, placed from the content's top left.</summary>
    public static Node NationRow()
    {
        var row = Button("row", at: (0, 0), onClick: null,
            Flag("flag", at: (-105, 0), height: 30),
            Label("nation", at: (30, 0), size: 20).Sized(200, 40).Aligned(TextAnchor.MiddleLeft))
            .Sized(285, 46).Face(Theme.Default.PanelInner);
        var widget = row.Require<Widget>();
        widget.AnchorMin = new Vector2(0, 1);
        widget.AnchorMax = new Vector2(0, 1);
        widget.Pivot = new Vector2(0, 1);
        return row;
    }
}
