using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Menu.Social;
using Morv.Client.UI.Root;
using Morv.Client.UI.Shop;
using Morv.Engine.Scenes;
using Morv.Engine.Text;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.Languages;

/// <summary>Every text the screens are made with, in every language: drawn whole, with its letters, inside its box.</summary>
[Collection(Core.CoreState.Name)]
public sealed class LayoutFitTests
{
    // Layout units a text may stand over its box before it shows: the outline is drawn outside the letters anyway.
    private const float Slack = 1;

    // Layout units that must stand between two texts side by side.
    private const float Spacing = 6;

    public static TheoryData<string> Languages => [.. LanguageChoice.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_text_fits_its_box_and_has_all_its_letters(string language)
    {
        using var root = Interface(language);
        var screenSize = new Vector2(ScreenLayout.activeWidth, ScreenLayout.activeHeight);
        var faults = new List<string>();
        var texts = 0;
        // Shop items are made when the catalogue arrives; one stands for them all.
        var labels = Labels(root.Ui, screenSize).Concat(Labels(ShopLayout.SkinItem("0"), screenSize));
        foreach (var (label, box) in labels)
        {
            if (string.IsNullOrWhiteSpace(label.Text) || box.X <= 0 || box.Y <= 0)
            {
                continue;
            }

            texts++;
            using var shaped = Smallest(label, box);
            if (Overflow(label, box, shaped) is { } fault)
            {
                faults.Add(fault);
            }

            if (shaped.Runs.Any(run => run.Glyphs.Contains((ushort)0)))
            {
                faults.Add($"{label.Node.Path}: \"{label.Text}\" has letters that no font draws");
            }
        }

        Assert.True(texts > 200, $"only {texts} texts were found on the screens");
        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_side_by_side_do_not_run_into_each_other(string language)
    {
        using var root = Interface(language);
        var screenSize = new Vector2(ScreenLayout.activeWidth, ScreenLayout.activeHeight);
        var faults = new List<string>();
        // Texts that show together: shown themselves, under the same hidden part (a card, a window) or screen. Texts
        // under different hidden parts stand in for each other and may share a place.
        var byScreen = Placed(root.Ui, Vector2.Zero, screenSize)
            .Where(l => !string.IsNullOrWhiteSpace(l.Label.Text) && l.Label.Node.ActiveSelf)
            .GroupBy(l => Part(l.Label.Node, root.Ui));
        foreach (var screen in byScreen)
        {
            var inks = screen.Select(l => (l.Label, l.Min, Ink: Ink(l.Label, l.Min, l.Size))).ToList();
            for (var i = 0; i < inks.Count; i++)
            {
                for (var j = i + 1; j < inks.Count; j++)
                {
                    // Texts laid on exactly the same place (a picker's buttons before it spreads them) are stand-ins.
                    if (inks[i].Ink.IntersectsWith(inks[j].Ink) && inks[i].Min != inks[j].Min)
                    {
                        faults.Add($"{inks[i].Label.Node.Path} \"{inks[i].Label.Text}\" runs into {inks[j].Label.Node.Path} \"{inks[j].Label.Text}\"");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }

    // The nearest hidden node above a node, or its screen when all between are shown.
    private static Node Part(Node node, Node ui)
    {
        while (node.Parent is { } parent && parent != ui)
        {
            node = parent;
            if (!node.ActiveSelf)
            {
                return node;
            }
        }

        return node;
    }

    // Where a label's letters stand on the screen, at the size it draws them: its box, narrowed to the text's width
    // on the side its alignment puts it, and to the text's height about the middle.
    private static System.Drawing.RectangleF Ink(Label label, Vector2 min, Vector2 box)
    {
        var size = label.FontSize ?? label.Style.Size;
        using var full = TextShaper.Shape(Request(label, box.X, size));
        var fits = full.Width <= box.X + Slack && full.Height <= box.Y + Slack;
        using var shaped = TextShaper.Shape(Request(label, box.X, fits || !label.ShrinkToFit ? size : Math.Min(label.MinFontSize, size)));
        var width = Math.Min(shaped.Width, box.X);
        var left = ((int)label.Alignment % 3) switch
        {
            0 => min.X,
            1 => min.X + ((box.X - width) / 2),
            _ => min.X + box.X - width,
        };
        var height = Math.Min(shaped.Height, box.Y);

        // Letters closer than this read as one word.
        return new System.Drawing.RectangleF(left - (Spacing / 2), min.Y + ((box.Y - height) / 2), width + Spacing, height);
    }

    // Texts the code puts on labels while playing: the label (by the end of its path) and the texts it can get.
    public static TheoryData<string, string> RuntimeTexts()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in LanguageChoice.All)
        {
            foreach (var place in Places.Keys)
            {
                data.Add(language, place);
            }
        }

        return data;
    }

    private static readonly Dictionary<string, Func<string, IEnumerable<string>>> Places = new()
    {
        ["upTank/0/name"] = l => Numbered(l, "KEY_", 0, 34),
        ["StartMenu/start/title"] = l => [.. Terms(l, "MODE_TITLE_10", "MODE_TITLE_14", "MODE_TITLE_20", "MODE_TITLE_30",
            "MODE_TITLE_40", "TEAM_START_TITLE", "ROOM_START_TITLE")],
        ["StartMenu/start/desp"] = l => [.. Terms(l, "MODE_DES_10", "MODE_DES_14", "MODE_DES_20", "MODE_DES_30", "MODE_DES_40"),
            FormatTerm(l, "TEAM_START_DESC", LongName), FormatTerm(l, "ROOM_START_DESC", LongName, LongName)],
        ["goldrevive/pity"] = l => [.. Terms(l, "REVIVE_PITY0").Select(t => t + T(l, "REVIVE_PITY1")),
            T(l, "REVIVE_PITY0") + T(l, "REVIVE_PITY2")],
        ["rank/title"] = l => Terms(l, "RANK_0", "RANK_1"),
        ["titlebar/kill"] = l => Terms(l, "SCORE", "RANK1", "RANK10", "RANK14", "RANK30", "RANK40"),
        ["InGamePanel/tip"] = l => Terms(l, "TIP_MOVE", "TIP_POWER", "TIP_FIRE", "TUTORIAL", "TUTORIAL_FINISH"),
        ["skilldesc/desc"] = l => [.. Numbered(l, "SKILL", 0, 10).Append(T(l, "SKILL100")).Select(t => Format(t, "25"))],
        ["expshell/level"] = l => [T(l, "LEVEL") + " 45"],
        ["bvaluerow/caption"] = l => Terms(l, "BESTSCORE", "BEST_BEFORE"),
        ["replay/pause/t"] = l => Terms(l, "REPLAY_PAUSE", "REPLAY_PLAY"),
        ["PopPanel/bg/desc"] = l => LanguageTableTests.Table(l).Values.Select(t => Format(t, LongName, "120")),
    };

    // A player name as long as the nickname dialog lets one be, of wide letters.
    private const string LongName = "WWWWWWWWWWWW";

    [Theory]
    [MemberData(nameof(RuntimeTexts))]
    public void Texts_put_on_labels_while_playing_fit_their_boxes(string language, string place)
    {
        using var root = Interface(language);
        var screenSize = new Vector2(ScreenLayout.activeWidth, ScreenLayout.activeHeight);
        var found = Labels(root.Ui, screenSize).Where(l => l.Label.Node.Path.EndsWith("/" + place, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(found);
        var faults = new List<string>();
        foreach (var (label, box) in found)
        {
            foreach (var text in Places[place](language))
            {
                label.Text = text;
                using var shaped = Smallest(label, box);
                if (Overflow(label, box, shaped) is { } fault)
                {
                    faults.Add(fault);
                }
            }
        }

        Assert.True(faults.Count == 0, $"{language} {place}:\n" + string.Join("\n", faults));
    }

    public static TheoryData<string, string> SkinItemTexts()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in LanguageChoice.All)
        {
            data.Add(language, "skinName");
            data.Add(language, "desc");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SkinItemTexts))]
    public void Skin_names_and_descriptions_fit_the_shop_item(string language, string place)
    {
        var item = ShopLayout.SkinItem("0");
        var (label, box) = Labels(item, new Vector2(200, 280)).Single(l => l.Label.Node.Name == place);
        var faults = new List<string>();
        // Any skin may be a veteran's in the catalogue the centre sends, so every description must fit.
        foreach (var name in Numbered(language, place == "desc" ? "SKIN_DESC_" : "SKIN", 0, 70))
        {
            label.Text = name;
            using var shaped = Smallest(label, box);
            if (Overflow(label, box, shaped) is { } fault)
            {
                faults.Add(fault);
            }
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }

    private static string T(string language, string term) => LocalizationManager.GetTranslation(term, language);

    private static IEnumerable<string> Terms(string language, params string[] terms) => terms.Select(t => T(language, t));

    private static IEnumerable<string> Numbered(string language, string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => T(language, prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static string FormatTerm(string language, string term, params object[] values) => Format(T(language, term), values);

    private static string Format(string text, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text, [.. values, "", "", ""]);

    private static RootFixture Interface(string language) => new(before: () =>
    {
        LocalizationManager.CurrentLanguage = language;
        UiRoot.Install();
        SocialScreens.Install();
    });

    // The text at the smallest size its label may draw it: a label that shrinks must fit then at the latest.
    private static ShapedText Smallest(Label label, Vector2 box)
    {
        var size = label.FontSize ?? label.Style.Size;
        return TextShaper.Shape(Request(label, box.X, label.ShrinkToFit ? Math.Min(label.MinFontSize, size) : size));
    }

    private static string? Overflow(Label label, Vector2 box, ShapedText shaped) =>
        shaped.Width > box.X + Slack || shaped.Height > box.Y + Slack
            ? $"{label.Node.Path}: \"{label.Text}\" needs {shaped.Width:0} × {shaped.Height:0} in {box.X:0} × {box.Y:0}"
            : null;

    // The same request the label makes when it lays itself out.
    private static TextRequest Request(Label label, float width, float size) => new(
        label.Text,
        size,
        label.Style.Bold,
        label.RichText,
        label.Wrap ? width : float.PositiveInfinity,
        label.Style.LineSpacing,
        ((int)label.Alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
        label.RightToLeft);

    // Every label below a node, shown or hidden, with the box the layout gives it: a widget spans its anchors' share
    // of its parent's box plus its size, and a node without a widget spans its parent's whole box.
    private static IEnumerable<(Label Label, Vector2 Box)> Labels(Node node, Vector2 parentBox) =>
        Placed(node, Vector2.Zero, parentBox).Select(p => (p.Label, p.Size));

    // The same, with the box's lower left corner in the units of the first node (y up), as the layout places it.
    private static IEnumerable<(Label Label, Vector2 Min, Vector2 Size)> Placed(Node node, Vector2 parentMin, Vector2 parentSize)
    {
        var offset = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        var (min, size) = (parentMin + offset, parentSize);
        if (node.GetComponent<Widget>() is { } widget)
        {
            var low = parentMin + (widget.AnchorMin * parentSize);
            var high = parentMin + (widget.AnchorMax * parentSize);
            size = high - low + widget.Size;
            min = low + ((high - low) * widget.Pivot) + offset - (widget.Pivot * size);
        }

        if (node.GetComponent<Label>() is { } label)
        {
            yield return (label, min, size);
        }

        foreach (var child in node.Children)
        {
            foreach (var found in Placed(child, min, size))
            {
                yield return found;
            }
        }
    }
}
