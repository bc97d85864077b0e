using Morv.Engine.Scenes;

namespace Morv.Engine.Audio;

/// <summary>
/// A component that plays a clip through the mixer: volume, pitch, stereo pan, looping and muting, play, pause and
/// stop, and the play position in seconds and in sample frames.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly AudioVoice _voice = new();

    /// <summary>The mixer the source plays through; the process's shared one unless a test gives its own.</summary>
    public AudioMixer Mixer { get; set; } = AudioMixer.Shared;

    public AudioClip? Clip
    {
        get => _voice.Clip;
        set
        {
            if (value == _voice.Clip)
            {
                return;
            }

            // A new clip starts from its beginning, stopped.
            _voice.State = AudioPlayState.Stopped;
            _voice.Clip = value;
            _voice.Seek(0);
        }
    }

    /// <summary>The loudness, from 0 to 1.</summary>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>The speed of playing: 1 as recorded, 2 an octave higher, negative backwards, 0 held still.</summary>
    public float Pitch
    {
        get => _voice.Pitch;
        set => _voice.Pitch = value;
    }

    /// <summary>From -1 (left alone) to 1 (right alone).</summary>
    public float StereoPan
    {
        get => _voice.StereoPan;
        set => _voice.StereoPan = Math.Clamp(value, -1, 1);
    }

    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => _voice.Mute;
        set => _voice.Mute = value;
    }

    /// <summary>Whether the source starts playing when it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public AudioPlayState State => _voice.State;

    /// <summary>True while playing; false when paused, stopped, or once a clip that does not loop ran out.</summary>
    public bool IsPlaying => _voice.State == AudioPlayState.Playing && _voice.Clip is not null;

    /// <summary>The play position in sample frames of the clip.</summary>
    public int TimeSamples
    {
        get => (int)_voice.Position;
        set => _voice.Seek(Math.Clamp(value, 0, Math.Max(0, (_voice.Clip?.SampleCount ?? 1) - 1)));
    }

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get => _voice.Clip is { } clip ? (float)(_voice.Position / clip.SampleRate) : 0;
        set
        {
            if (_voice.Clip is { } clip)
            {
                TimeSamples = (int)(value * clip.SampleRate);
            }
        }
    }

    /// <summary>Plays from the present position (the start, unless it was set or paused).</summary>
    public void Play()
    {
        if (_voice.Clip is null)
        {
            EngineLog.Warning($"AudioSource on {Node.Path} was asked to play without a clip");
            return;
        }

        Mixer.Add(_voice);
        _voice.State = AudioPlayState.Playing;
    }

    /// <summary>Holds the source where it is, to go on with <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_voice.State == AudioPlayState.Playing)
        {
            _voice.State = AudioPlayState.Paused;
        }
    }

    public void UnPause()
    {
        if (_voice.State == AudioPlayState.Paused)
        {
            _voice.State = AudioPlayState.Playing;
        }
    }

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        _voice.State = AudioPlayState.Stopped;
        _voice.Seek(0);
    }

    protected override void OnEnable()
    {
        Mixer.Add(_voice);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Mixer.Remove(_voice);
    }

    protected override void OnDestroy()
    {
        Stop();
        Mixer.Remove(_voice);
    }
}
