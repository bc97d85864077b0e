using Morv.Engine.Scenes;

namespace Morv.Engine.Audio;

/// <summary>
/// Adds up the playing sources into the output. The host's sound device pulls <see cref="Mix"/> from its own
/// thread; where there is no device the host calls <see cref="RenderSilently"/> from the frame loop instead, so
/// that sources still advance and end as they would with sound.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The rate at which sources advance when there is no device.</summary>
    public const int SilentSampleRate = 48000;

    private readonly object _gate = new();
    private volatile AudioVoice[] _voices = [];
    private volatile float _volume = 1;
    private float[] _silent = [];

    static AudioMixer()
    {
        Runtime.Resetting += () => Shared.Clear();
    }

    /// <summary>The process's mixer, which every source joins.</summary>
    public static AudioMixer Shared { get; } = new();

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>True while a source plays: the host opens its sound device only once something is to be heard.</summary>
    public bool IsAnythingPlaying
    {
        get
        {
            foreach (var voice in _voices)
            {
                if (voice.State == AudioPlayState.Playing && voice.Clip is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Fills interleaved output of the given channel count and rate with the playing sources, advancing them. Called
    /// from one thread at a time; safe against the main thread changing the sources meanwhile.
    /// </summary>
    public void Mix(Span<float> output, int channels, int sampleRate)
    {
        output.Clear();
        var master = _volume;
        foreach (var voice in _voices)
        {
            MixVoice(voice, output, channels, sampleRate, master);
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }
    }

    /// <summary>Advances every source by the given seconds without a device, as if their sound were played.</summary>
    public void RenderSilently(double seconds)
    {
        var frames = (int)Math.Round(seconds * SilentSampleRate);
        if (frames <= 0)
        {
            return;
        }

        if (_silent.Length < frames)
        {
            _silent = new float[frames];
        }

        Mix(_silent.AsSpan(0, frames), 1, SilentSampleRate);
    }

    internal void Add(AudioVoice voice)
    {
        lock (_gate)
        {
            if (Array.IndexOf(_voices, voice) < 0)
            {
                _voices = [.. _voices, voice];
            }
        }
    }

    internal void Remove(AudioVoice voice)
    {
        lock (_gate)
        {
            _voices = Array.FindAll(_voices, v => v != voice);
        }
    }

    private void Clear()
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.State = AudioPlayState.Stopped;
            }

            _voices = [];
            _volume = 1;
        }
    }

    private static void MixVoice(AudioVoice voice, Span<float> output, int channels, int sampleRate, float master)
    {
        var clip = voice.Clip;
        if (clip is null || voice.State != AudioPlayState.Playing || clip.SampleCount == 0)
        {
            return;
        }

        var samples = clip.Samples;
        var frames = clip.SampleCount;
        var clipChannels = clip.Channels;
        var loop = voice.Loop;
        var gain = voice.Mute ? 0 : voice.Volume * master;
        var pan = Math.Clamp(voice.StereoPan, -1, 1);
        var step = (double)voice.Pitch * clip.SampleRate / sampleRate;
        var position = voice.TakePosition();

        for (var frame = 0; frame < output.Length / channels; frame++)
        {
            if (position < 0 || position >= frames)
            {
                if (!loop)
                {
                    voice.Finish();
                    return;
                }

                position %= frames;
                if (position < 0)
                {
                    position += frames;
                }
            }

            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < frames ? index + 1 : loop ? 0 : index;
            for (var channel = 0; channel < channels; channel++)
            {
                // A mono clip sounds on every channel; a clip with fewer channels than the output repeats its last one.
                var source = Math.Min(channel, clipChannels - 1);
                var a = samples[(index * clipChannels) + source];
                var b = samples[(next * clipChannels) + source];
                var value = a + ((b - a) * fraction);
                output[(frame * channels) + channel] += value * gain * PanGain(channel, channels, pan);
            }

            position += step;
        }

        if (!loop && (position < 0 || position >= frames))
        {
            // Ended exactly with the buffer: stopped now rather than at the next pass.
            voice.Finish();
            return;
        }

        position %= frames;
        voice.StorePosition(position < 0 ? position + frames : position);
    }

    /// <summary>Stereo pan lowers the other side: -1 is the left channel alone, 1 the right alone.</summary>
    private static float PanGain(int channel, int channels, float pan) =>
        channels != 2 ? 1 : channel == 0 ? Math.Min(1, 1 - pan) : Math.Min(1, 1 + pan);
}
