/*
 * Checks the samples the mixer produces, the positions it leaves its sources at, and the refusal
 * of malformed clips. Source ties a clip to the test's mixer, the test sets pitch, pan or volume
 * and calls Play, and Mono or a direct Mix pulls the next frames. Pulling is what moves a source
 * on, so the order and length of the pulls decide the expected numbers. xUnit creates a new
 * instance for each test, so no source carries over.
 */
using Morv.Engine.Audio;
using Morv.Engine.Scenes;

namespace Morv.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// At four frames a second, a clip of this rate moves one frame per output frame at pitch 1,
    /// and each frame lasts 0.25 seconds.
    /// </summary>
    private const int Rate = 4;

    private static readonly AudioClip Ramp = AudioClip.Create("ramp", [0.1f, 0.2f, 0.3f, 0.4f], 1, Rate);

    private readonly AudioMixer _mixer = new();

    private AudioSource Source(AudioClip clip)
    {
        var source = new Node("speaker").AddComponent<AudioSource>();
        source.Mixer = _mixer;
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Each call goes on where the last one stopped, so calls in a row follow one playback.
    /// </summary>
    private float[] Mono(int frames)
    {
        var output = new float[frames];
        _mixer.Mix(output, 1, Rate);
        return output;
    }

    /// <summary>
    /// Positions between two frames are blended. At pitch 0.5, looping from frame 3, the positions
    /// are 3, 3.5 and 4: 0.4, then halfway from 0.4 to the first frame's 0.1, which is 0.25, then
    /// 0.1 after wrapping. Without the loop, position 3.5 has no next frame and holds 0.4. A source
    /// that ends reports position 0, and pitch 0 repeats its frame without ending.
    /// </summary>
    public static TheoryData<float, bool, int, float[], int, bool> Playing => new()
    {
        // pitch, loop, start frame, expected output, position after, still playing
        { 1, false, 0, [0.1f, 0.2f, 0.3f, 0.4f, 0, 0], 0, false },
        { 1, true, 0, [0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f], 2, true },
        { 2, false, 0, [0.1f, 0.3f, 0, 0], 0, false },
        { 0.5f, false, 0, [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.4f], 0, false },
        { 0.5f, true, 3, [0.4f, 0.25f, 0.1f], 0, true },
        { 1, true, 1, [0.2f, 0.3f, 0.4f], 0, true },
        { -1, true, 1, [0.2f, 0.1f, 0.4f, 0.3f], 1, true },
        { -1, false, 1, [0.2f, 0.1f, 0, 0], 0, false },
        { 0, false, 2, [0.3f, 0.3f, 0.3f], 2, true },
    };

    [Theory]
    [MemberData(nameof(Playing))]
    public void A_source_plays_at_its_pitch_loops_and_ends(float pitch, bool loop, int start, float[] expected, int after, bool playing)
    {
        var source = Source(Ramp);
        source.Pitch = pitch;
        source.Loop = loop;
        source.TimeSamples = start;
        source.Play();

        var output = Mono(expected.Length);

        Assert.Equal(expected, output, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.Equal(after, source.TimeSamples);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_clip_of_another_rate_is_resampled_and_a_mono_clip_sounds_on_both_sides()
    {
        // At half the output rate the clip moves half a frame at a time: 0.2, 0.3, 0.4, 0.4.
        // Volume 0.5 halves these, and each appears twice, for left and right.
        var slow = AudioClip.Create("slow", [0.2f, 0.4f], 1, Rate / 2);
        var source = Source(slow);
        source.Volume = 0.5f;
        source.Play();

        var output = new float[8];
        _mixer.Mix(output, 2, Rate);

        Assert.Equal([0.1f, 0.1f, 0.15f, 0.15f, 0.2f, 0.2f, 0.2f, 0.2f], output, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// Pan 0.5 leaves the right side at 0.4 and scales the left by 1 - 0.5, from 0.2 to 0.1; at
    /// either end the opposite side is silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 0.4f)]
    [InlineData(0.5f, 0.1f, 0.4f)]
    [InlineData(-1, 0.2f, 0)]
    [InlineData(1, 0, 0.4f)]
    public void Stereo_pan_lowers_the_other_side(float pan, float left, float right)
    {
        var source = Source(AudioClip.Create("pair", [0.2f, 0.4f], 2, Rate));
        source.StereoPan = pan;
        source.Play();

        var output = new float[2];
        _mixer.Mix(output, 2, Rate);

        Assert.Equal(left, output[0], 5);
        Assert.Equal(right, output[1], 5);
    }

    [Fact]
    public void Sources_add_up_under_the_master_volume_and_the_sum_is_clipped()
    {
        var loud = AudioClip.Create("loud", [0.8f, 0.8f], 1, Rate);
        Source(loud).Play();
        Source(loud).Play();

        // 0.8 + 0.8 = 1.6 is cut to 1. These two frames also use up both sources, so the third
        // plays alone below: 0.8 * 0.25 = 0.2.
        Assert.Equal([1f, 1f], Mono(2));

        _mixer.Volume = 0.25f;
        var quiet = Source(loud);
        quiet.Play();
        Assert.Equal([0.2f], Mono(1), (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Pause_holds_the_position_mute_plays_on_silently_and_stop_goes_back_to_the_start()
    {
        var source = Source(Ramp);
        source.Play();
        Assert.Equal([0.1f], Mono(1));

        source.Pause();
        Assert.Equal([0f, 0f], Mono(2));
        Assert.Equal(1, source.TimeSamples);
        Assert.Equal(AudioPlayState.Paused, source.State);
        Assert.False(source.IsPlaying);

        source.UnPause();
        source.Mute = true;
        // Muted, the source still moves from frame 1 to 2, which is 2 / 4 = 0.5 seconds, so the
        // next audible sample is 0.3 and not 0.2.
        Assert.Equal([0f], Mono(1));
        Assert.Equal(2, source.TimeSamples);
        Assert.Equal(0.5f, source.Time);

        source.Mute = false;
        Assert.Equal([0.3f], Mono(1));

        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        Assert.Equal([0f], Mono(1));
        source.Play();
        Assert.Equal([0.1f], Mono(1));
    }

    [Fact]
    public void Without_a_device_sources_advance_silently_and_end()
    {
        var second = AudioClip.Generate("tone", 1, AudioMixer.SilentSampleRate, t => MathF.Sin((float)(t * 440 * 2 * Math.PI)));
        var source = Source(second);
        source.Play();
        Assert.True(_mixer.IsAnythingPlaying);

        _mixer.RenderSilently(0.5);
        // Half a second is 24000 frames, so the clip runs at 48000 a second. The further 0.6
        // seconds carry it past its end.
        Assert.Equal(24000, source.TimeSamples);
        Assert.Equal(0.5f, source.Time, 3);

        _mixer.RenderSilently(0.6);
        Assert.False(source.IsPlaying);
        Assert.False(_mixer.IsAnythingPlaying);
    }

    /// <summary>
    /// The rows are no channels, four samples that do not divide into frames of three, and a rate
    /// of zero. ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(3, 44100)]
    [InlineData(2, 0)]
    public void A_clip_needs_whole_frames_of_at_least_one_channel_and_a_rate(int channels, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", [0, 0, 0, 0], channels, rate));
    }
}
