/*
 * Builds a scene in which two separate players share the same generated tunes. Register hands
 * Build to the scene manager; Build sets up the sound nodes and then the interface, with the left
 * column bound to the Sample component and the right one to SimpleMusicPlayer. Column, Panel and
 * Text create the styled nodes that Build places.
 */
using Morv.Client.Art;
using Morv.Engine.Audio;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Quendal.Audio;

namespace Quendal.Demo;

/// <summary>The scene that shows the audio library at work: buttons for the sample actions and a small music player.</summary>
public static class AudioDemoScene
{
    public const string Name = "audio-demo";

    private const float ButtonWidth = 300;
    private const float ButtonHeight = 64;
    private const float Gap = 14;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var root = scene.Add("AudioDemo");
        // The manager finds this node and the effects node by their exact names, and its Awake
        // throws if no such source exists. Each music source it lends copies the loop flag and
        // volume set here.
        var music = root.AddChild("BaseBGMSource").AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.7f;
        root.AddChild("BaseSESource").AddComponent<AudioSource>();
        var sample1 = DemoTunes.Sample1();
        var sample2 = DemoTunes.Sample2();
        // The sounds are given in the initializer because the manager's Awake indexes them once;
        // entries added later would not be found by id.
        root.AddChild("AudioManager").AddComponent(new AudioManager
        {
            Audios = [Looped(Sample.Sample1, sample1), Looped(Sample.Sample2, sample2)],
        });

        var sample = root.AddComponent<Sample>();
        var playerNode = root.AddChild("Player");
        // The music player has a source of its own outside the manager's pool; its node name keeps
        // it from being taken for a base source.
        playerNode.AddComponent<AudioSource>().Volume = 0.7f;
        var player = playerNode.AddComponent(new SimpleMusicPlayer { list = [sample1, sample2, DemoTunes.Hopscotch()] });

        var ui = root.AddChild("ui");
        ui.AddComponent<UiCanvas>();
        var background = ui.AddChild("background").AddComponent<Image>();
        background.Stretch();
        background.RaycastTarget = false;
        background.Color = Theme.Default.Light.Floor;
        // Each panel is 460 wide, so centres at -260 and 260 leave a gap of 60 between them.
        Panel(ui, "samplesPanel", -260);
        Panel(ui, "playerPanel", 260);
        Text(ui, "music", new Vector2(-260, 250), "Music", 40);
        Column(ui, "samples", -260, 206,
            ("Play 1", sample.PlaySample1),
            ("Play 2", sample.PlaySample2),
            ("Cross to 1", sample.CrossSample1),
            ("Cross to 2", sample.CrossSample2),
            ("Cross-fade to 1", sample.CrossFadeSample1),
            ("Cross-fade to 2", sample.CrossFadeSample2),
            ("Stop music", sample.StopBGM));

        var title = Text(ui, "title", new Vector2(260, 250), "", 36);
        player.displayText = title;
        Text(ui, "hint", new Vector2(260, 195), "Up and Down change the tune", 20);
        Column(ui, "player", 260, 140,
            ("Play", player.Play),
            ("Next", player.Next),
            ("Previous", player.Prev),
            ("Stop", player.Stop));
    }

    // The second pass of the tune repeats for as long as it plays.
    private static Audio.Audio Looped(string id, AudioClip clip) => new()
    {
        AudioId = id,
        Clip = clip,
        LoopStart = DemoTunes.PassSamples(clip, 2),
        LoopLength = DemoTunes.PassSamples(clip, 2),
    };

    private static void Column(Node ui, string name, float x, float top, params (string Text, Action Action)[] buttons)
    {
        var column = ui.AddChild(name);
        // There is no gap after the last button, so seven buttons take 7 * 78 - 14 = 532. With the
        // top at 206, the column's centre then lies at 206 - 266 = -60.
        var height = (buttons.Length * (ButtonHeight + Gap)) - Gap;
        var widget = column.AddComponent<Widget>();
        widget.Size = new Vector2(ButtonWidth, height);
        widget.Position = new Vector2(x, top - (height / 2));
        for (var i = 0; i < buttons.Length; i++)
        {
            var node = column.AddChild(buttons[i].Text);
            var button = node.AddComponent<Button>();
            button.Size = new Vector2(ButtonWidth, ButtonHeight);
            button.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            // Offsets run down from the top anchor in steps of 78: 0, -78, -156 and so on.
            button.Position = new Vector2(0, -i * (ButtonHeight + Gap));
            button.SetAction(buttons[i].Action);
            var label = node.AddChild("label").AddComponent<Label>();
            label.Stretch();
            label.Text = buttons[i].Text;
            label.Style = new TextStyle { Bold = true, Outline = Theme.Default.Outline, OutlineWidth = 3 };
            label.FontSize = 26;
        }
    }

    private static void Panel(Node ui, string name, float x)
    {
        var panel = ui.AddChild(name).AddComponent<Image>();
        panel.Size = new Vector2(ButtonWidth + 160, 660);
        panel.Position = new Vector2(x, -20);
        // The panel is decoration behind the buttons, so it is kept out of pointer hits.
        panel.RaycastTarget = false;
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = Theme.Default.PanelRadius;
        panel.Color = Theme.Default.Panel.WithAlpha(Theme.Default.PanelAlpha);
        panel.OutlineColor = Theme.Default.Outline;
        panel.OutlineWidth = Theme.Default.OutlineWidth;
    }

    /// <summary>
    /// The box is 520 wide, which matches the distance between the two column centres, so headings
    /// side by side do not overlap. The label is returned because Build passes the title on to the
    /// player.
    /// </summary>
    private static Label Text(Node ui, string name, Vector2 at, string text, float size)
    {
        var label = ui.AddChild(name).AddComponent<Label>();
        label.Style = new TextStyle
        {
            Bold = true,
            Color = Theme.Default.Text,
            Outline = Theme.Default.Outline,
            OutlineWidth = Theme.Default.TextOutline,
        };
        label.Size = new Vector2(520, 50);
        label.Position = at;
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
