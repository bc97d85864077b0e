/*
 * Exercises the two demo front ends of the audio kit: a list player with next and previous, and a
 * scene whose buttons drive the AudioManager. Each test starts from a fresh Runtime and ticks it
 * once before use, so that the components can set themselves up. From there on the tests act as a
 * user would, by stepping the player or clicking buttons found by name.
 */
using Morv.Engine.Audio;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Quendal.Audio;
using Quendal.Demo;

namespace Morv.Client.Tests.Kit;

[Collection(KitCollection.Name)]
public sealed class DemoTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, 1, 2)]
    public void The_player_wraps_around_its_list(int start, int step, int expected)
    {
        var node = _runtime.Scenes.Persistent.Add("player");
        var title = node.AddChild("title").AddComponent<Label>();
        var clips = new[] { Clip("one"), Clip("two"), Clip("three") };
        var player = node.AddComponent(new SimpleMusicPlayer { list = clips, index = start, displayText = title });
        // The source joins the player's node before the first tick, and player.audioSource is read
        // only after it.
        node.AddComponent<AudioSource>();
        _runtime.Tick(0.02);

        if (step > 0)
        {
            player.Next();
        }
        else
        {
            player.Prev();
        }

        Assert.Equal(expected, player.index);
        Assert.Equal(clips[expected].Name, title.Text);
        // Stepping changes the index and the title but starts no sound; that takes a call to Play.
        Assert.False(player.audioSource!.IsPlaying);
        player.Play();
        Assert.True(player.audioSource.IsPlaying);
        // Index 7 is outside the list of three, and the call leaves the source stopped.
        player.Play(7);
        Assert.False(player.audioSource.IsPlaying);
    }

    [Fact]
    public void The_demo_scene_plays_restarts_and_cross_fades_its_tunes()
    {
        AudioDemoScene.Register(_runtime.Scenes);
        _runtime.Scenes.Load(AudioDemoScene.Name);
        _runtime.Tick(0.02);
        var buttons = _runtime.Scenes.Persistent.Find("AudioDemo/ui/samples")!;

        Click(buttons, "Play 1");
        var manager = AudioManager.Instance!;
        var first = Assert.Single(manager.GetPlayingBGMs(Sample.Sample1));
        Click(buttons, "Play 1");
        var again = Assert.Single(manager.GetPlayingBGMs(Sample.Sample1));
        // One tune before and after, but under a new source name, shows that the second click
        // restarted it on another source.
        Assert.NotEqual(first.Node.Name, again.Node.Name);

        Click(buttons, "Cross-fade to 2");
        // 250 steps of 0.02 s give the cross-fade five seconds to finish. The scene plays through
        // the shared mixer, so that is rendered in step with the runtime.
        for (var i = 0; i < 250; i++)
        {
            _runtime.Tick(0.02);
            AudioMixer.Shared.RenderSilently(0.02);
        }

        Assert.Empty(manager.GetPlayingBGMs(Sample.Sample1));
        Assert.True(Assert.Single(manager.GetPlayingBGMs(Sample.Sample2)).IsPlaying);
        Click(buttons, "Stop music");
        Assert.Empty(manager.GetPlayingBGMs());
    }

    private static void Click(Node buttons, string name) => buttons.Child(name).Require<Button>().Click();

    private static AudioClip Clip(string name) => AudioClip.Generate(name, 0.5, 8000, _ => 0.1f);
}
