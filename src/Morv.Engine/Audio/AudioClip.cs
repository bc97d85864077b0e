namespace Morv.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples from -1 to 1, with its channel count and sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Channels interleaved in the samples: 1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second, per channel.</summary>
    public int SampleRate { get; }

    /// <summary>The length in sample frames (one value per channel each).</summary>
    public int SampleCount => _samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    /// <summary>The interleaved samples; the mixer reads them from its own thread, so they are never changed.</summary>
    internal ReadOnlySpan<float> Samples => _samples;

    /// <summary>Makes a clip from interleaved samples, copying them so that later changes cannot reach the mixer.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has at least one channel.");
        }

        if (sampleRate < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip has a positive sample rate.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        }

        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Makes a mono clip of the given length whose sample at each frame comes from a function of the time in seconds.</summary>
    public static AudioClip Generate(string name, double seconds, int sampleRate, Func<double, float> sample)
    {
        var frames = (int)Math.Round(seconds * sampleRate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = sample((double)i / sampleRate);
        }

        return new AudioClip(name, samples, 1, sampleRate);
    }
}
