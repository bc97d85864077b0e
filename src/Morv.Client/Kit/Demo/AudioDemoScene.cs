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
        var music = root.AddChild("BaseBGMSource").AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.7f;
        root.AddChild("BaseSESource").AddComponent<AudioSource>();
        var sample1 = DemoTunes.Sample1();
        var sample2 = DemoTunes.Sample2();
        root.AddChild("AudioManager").AddComponent(new AudioManager
        {
            Audios = [Looped(Sample.Sample1, sample1), Looped(Sample.Sample2, sample2)],
        });

        var sample = root.AddComponent<Sample>();
        var playerNode = root.AddChild("Player");
        playerNode.AddComponent<AudioSource>().Volume = 0.7f;
        var player = playerNode.AddComponent(new SimpleMusicPlayer { list = [sample1, sample2, DemoTunes.Hopscotch()] });

        var ui = root.AddChild("ui");
        ui.AddComponent<UiCanvas>();
        Column(ui, "samples", -260,
            ("Play 1", sample.PlaySample1),
            ("Play 2", sample.PlaySample2),
            ("Cross to 1", sample.CrossSample1),
            ("Cross to 2", sample.CrossSample2),
            ("Cross-fade to 1", sample.CrossFadeSample1),
            ("Cross-fade to 2", sample.CrossFadeSample2),
            ("Stop music", sample.StopBGM));

        var title = Text(ui, "title", new Vector2(260, 200), "", 34);
        player.displayText = title;
        Text(ui, "hint", new Vector2(260, 140), "Up and Down change the tune; Escape quits", 22);
        Column(ui, "player", 260,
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

    private static void Column(Node ui, string name, float x, params (string Text, Action Action)[] buttons)
    {
        var column = ui.AddChild(name);
        column.AddComponent<Widget>().Size = new Vector2(ButtonWidth, (buttons.Length * (ButtonHeight + Gap)) - Gap);
        column.GetComponent<Widget>()!.Position = new Vector2(x, -60);
        for (var i = 0; i < buttons.Length; i++)
        {
            var node = column.AddChild(buttons[i].Text);
            var button = node.AddComponent<Button>();
            button.Size = new Vector2(ButtonWidth, ButtonHeight);
            button.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            button.Position = new Vector2(0, -i * (ButtonHeight + Gap));
            button.SetAction(buttons[i].Action);
            var label = node.AddChild("label").AddComponent<Label>();
            label.Stretch();
            label.Text = buttons[i].Text;
            label.FontSize = 26;
        }
    }

    private static Label Text(Node ui, string name, Vector2 at, string text, float size)
    {
        var label = ui.AddChild(name).AddComponent<Label>();
        label.Size = new Vector2(520, 50);
        label.Position = at;
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
