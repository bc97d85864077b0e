/*
 * Drives an AudioManager through simulated frames and judges it by the sound that comes out as
 * well as by its list of playing sources. The constructor builds a "Sound" node with a music
 * source, an effect source and the manager, and both sources feed a private mixer. Run then
 * advances the runtime, mixes one frame and records a single sample of it, so a test reads fades,
 * gaps and loops as a list of levels. The clips hold constant values, except the ramp used for
 * looping, which makes the expected levels simple products.
 */
using Morv.Engine.Audio;
using Morv.Engine.Scenes;
using Quendal.Audio;

namespace Morv.Client.Tests.Kit;

[Collection(KitCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    private const int Rate = 8000;
    private const float Frame = 0.02f;

    private readonly Runtime _runtime = Runtime.Reset();
    private readonly AudioMixer _mixer = new();
    /// <summary>
    /// One frame of interleaved stereo: 8000 × 0.02 is 160 samples per channel, so 320 floats.
    /// </summary>
    private readonly float[] _buffer = new float[(int)(Rate * Frame) * 2];
    private readonly AudioManager _manager;

    public AudioManagerTests()
    {
        var root = _runtime.Scenes.Persistent.Add("Sound");
        var music = root.AddChild("BaseBGMSource").AddComponent<AudioSource>();
        music.Loop = true;
        // This 0.8 scales all music, so "a" at 0.5 should come out as 0.4.
        music.Volume = 0.8f;
        music.Mixer = _mixer;
        root.AddChild("BaseSESource").AddComponent<AudioSource>().Mixer = _mixer;
        _manager = new AudioManager
        {
            Audios =
            [
                Entry("a", 0.5f, seconds: 10),
                Entry("b", 0.25f, seconds: 10),
                Entry("half", 1f, seconds: 10, volume: 0.5f),
                new() { AudioId = "loop", Clip = Ramp(), LoopStart = Rate / 2, LoopLength = Rate },
                Entry("fx", 1f, seconds: 1),
            ],
        };
        // The manager is not handed the two sources, so they must already stand under "Sound" by
        // the name each was given when it is attached.
        root.AddChild("Manager").AddComponent(_manager);
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Fading_out_lowers_the_mix_to_silence_and_gives_the_source_back()
    {
        var name = _manager.PlayBGM("a");
        var levels = Run(0.2f);
        Assert.Equal(0.4f, levels[^1], 3);

        _manager.FadeOutBGM("a", 1);
        // The run outlasts the one-second fade by 0.6 s, so the end of the fade and the return of
        // the source both fall inside it.
        levels = Run(1.6f);
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i] <= levels[i - 1] + 1e-6f, $"louder at frame {i}");
        }

        // Index 10 is the eleventh frame, 0.22 s into the fade: 0.4 × (1 - 0.22) is about 0.31.
        Assert.InRange(levels[10], 0.28f, 0.34f);
        Assert.Equal(0f, levels[^1]);
        Assert.Null(_manager.GetPlayingAudioSourceByName(name));
        Assert.Empty(_manager.GetPlayingBGMs());
    }

    [Fact]
    public void A_cross_fade_lets_the_old_music_go_while_the_new_comes_in_after_its_delay()
    {
        _manager.PlayBGM("a");
        Run(0.1f);
        _manager.CrossFadeBGM("b");

        var levels = Run(4f);
        // a alone gives 0.4 (0.5 × 0.8); b alone 0.2 (0.25 × 0.8).
        Assert.InRange(levels[(int)(0.5f / Frame)], 0.25f, 0.35f);
        Assert.InRange(levels[(int)(2.1f / Frame)], 0.05f, 0.2f);
        Assert.Equal(0.2f, levels[^1], 3);
        Assert.Single(_manager.GetPlayingBGMs());
        Assert.Single(_manager.GetPlayingBGMs("b"));
    }

    [Fact]
    public void A_loop_plays_on_seamlessly_inside_its_loop_points()
    {
        var name = _manager.PlayBGM("loop");
        var source = _manager.GetPlayingAudioSourceByName(name)!;
        var positions = new List<int>();
        // Six seconds is three times the length of the two-second ramp, so the source can only
        // still be playing if it jumped back.
        var levels = Run(6f, () => positions.Add(source.TimeSamples));

        Assert.True(source.IsPlaying);
        Assert.All(levels.Skip(1), level => Assert.True(level > 0, "the loop went silent"));
        Assert.Contains(positions, p => p < Rate);
        Assert.All(positions, p => Assert.InRange(p, 0, Ramp().SampleCount - 1));
    }

    [Fact]
    public void Loop_end_stays_clear_of_the_clip_end()
    {
        var clip = AudioClip.Create("long", new float[441_000], 1, 44_100);
        var audio = new Audio { Clip = clip, LoopStart = 100_000, LoopLength = 330_000 };
        // The end lies 2,230 samples before LoopStart + LoopLength (430,000). Jumping back by
        // LoopLength then lands at 97,770, the same 2,230 before LoopStart, so the loop keeps its
        // exact length.
        Assert.Equal(427_770, audio.GetLoopEnd());
        Assert.Equal(97_770, audio.GetLoopEnd() - audio.LoopLength);
    }

    [Fact]
    public void Play_modes_restart_ignore_and_revive()
    {
        var first = _manager.PlaySE("fx", AudioManager.PlayMode.DuplicateSame);
        var second = _manager.PlaySE("fx", AudioManager.PlayMode.DuplicateSame);
        var third = _manager.PlaySE("fx");
        // The default mode stops both earlier copies and leaves the newest alone.
        Assert.Equal([third], _manager.GetPlayingSEs("fx").Select(s => s.Node.Name));
        Assert.NotEqual(first, second);

        var music = _manager.PlayBGM("a");
        // Fading in music that already plays returns the name of the running source and starts no
        // second one.
        Assert.Equal(music, _manager.FadeInBGM("a"));
        _manager.FadeOutBGM("a", 2);
        Run(0.5f);
        Assert.Equal(music, _manager.PlayBGM("a"));
        // Three seconds is well past the end of the two-second fade-out, so a source that is still
        // there shows that PlayBGM cancelled the fade.
        Run(3f);
        Assert.NotNull(_manager.GetPlayingAudioSourceByName(music));
        Assert.Throws<KeyNotFoundException>(() => _manager.PlayBGM("missing"));
    }

    [Fact]
    public void Volume_factor_applies_once_whether_played_or_faded_in()
    {
        var played = _manager.GetPlayingAudioSourceByName(_manager.PlayBGM("half"))!;
        // The entry's 0.5 times the base 0.8 is 0.4; applying the entry's factor twice would give
        // 0.2.
        Assert.Equal(0.4f, played.Volume, 4);
        _manager.StopBGM();
        var faded = _manager.GetPlayingAudioSourceByName(_manager.FadeInBGM("half", 0.5f))!;
        Run(1f);
        Assert.Equal(0.4f, faded.Volume, 4);
    }

    [Fact]
    public void The_pool_keeps_32_sources_after_a_crowd()
    {
        var names = Enumerable.Range(0, 33).Select(_ => _manager.PlaySE("fx", AudioManager.PlayMode.DuplicateSame)).ToList();
        Assert.Equal(33, names.Distinct().Count());
        _manager.StopSE();
        var holder = _runtime.Scenes.Persistent.Find("Sound/InstantAudioSources")!;
        // Destroyed children are filtered out, and the count is taken after a tick, once the
        // stopped sources have been dealt with.
        _runtime.Tick(Frame);
        Assert.Equal(32, holder.Children.Count(c => !c.IsDestroyed));
    }

    private List<float> Run(float seconds, Action? each = null)
    {
        var levels = new List<float>();
        // The small margin absorbs float error in t, which could otherwise add an extra frame: 0.2
        // s must give ten.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _runtime.Tick(Frame);
            _runtime.EndFrame();
            _mixer.Mix(_buffer, 2, Rate);
            // The second float from the end is the left channel of the frame's last sample, so
            // each level shows the state at the end of its frame.
            levels.Add(_buffer[^2]);
            each?.Invoke();
        }

        return levels;
    }

    private static Audio Entry(string id, float level, float seconds, float volume = 1) => new()
    {
        AudioId = id,
        Clip = AudioClip.Generate(id, seconds, Rate, _ => level),
        Volume = volume,
    };

    // Never silent: every sample is above zero, so a gap in the mix shows as a zero.
    private static AudioClip Ramp() => AudioClip.Generate("ramp", 2, Rate, t => 0.1f + (float)(t / 4));
}
