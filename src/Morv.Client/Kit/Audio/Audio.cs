using System.Collections;
using Morv.Engine.Audio;
using Morv.Engine.Scenes;

namespace Quendal.Audio;

/// <summary>One playable sound of the audio manager: a clip under an id, with loop points and volume and pitch factors.</summary>
public sealed class Audio
{
    /// <summary>Seconds between two looks at a looping source's play position.</summary>
    public const float LOOP_CHECK_INTERVAL = 0.2f;

    // Each source fades on its own, so that fading several sources of one sound ends and releases them all.
    private readonly Dictionary<AudioSource, Routine> _fades = [];

    public AudioClip? clip;
    public string audioId = "";
    public bool isLocked;
    public int loopLength;
    public int loopStart;
    public float volume = 1;
    public float pitch = 1;

    /// <summary>The fade started last, of whichever source.</summary>
    public Routine? fadeRoutine;

    public AudioClip? Clip
    {
        get => clip;
        set => clip = value;
    }

    public string AudioId
    {
        get => audioId;
        set => audioId = value;
    }

    public int LoopLength
    {
        get => loopLength;
        set => loopLength = value;
    }

    public int LoopStart
    {
        get => loopStart;
        set => loopStart = value;
    }

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = value;
    }

    /// <summary>Gives the source the clip and multiplies its volume and pitch by the factors; starts the loop watch.</summary>
    public void SetUpProperties(Component host, AudioSource source)
    {
        source.Clip = clip;
        source.Volume *= volume;
        source.Pitch *= pitch;
        if (source.Loop && loopLength > 0)
        {
            host.StartRoutine(LoopRoutine(source));
        }
    }

    public void Play(Component host, AudioSource source)
    {
        SetUpProperties(host, source);
        StopFade(host, source);
        Resume(source);
    }

    public void Stop(Component host, AudioSource source)
    {
        StopFade(host, source);
        source.Stop();
    }

    /// <summary>Stops the source's running fade, if any.</summary>
    public void StopFade(Component host, AudioSource source)
    {
        if (_fades.Remove(source, out var fade))
        {
            host.StopRoutine(fade);
        }
    }

    public void FadeIn(Component host, AudioSource source, float fadeInTime = 2, float delay = 0, float volumeFrom = 0)
    {
        SetUpProperties(host, source);
        var volumeTo = source.Volume;
        var pitchTo = source.Pitch;
        source.Volume = volumeFrom;
        StopFade(host, source);
        StartFade(host, source, FadeRoutine(source, fadeInTime, delay, volumeTo, pitchTo, starts: true, stops: false));
    }

    public void FadeOut(Component host, AudioSource source, float fadeOutTime = 2)
    {
        StopFade(host, source);
        StartFade(host, source, FadeRoutine(source, fadeOutTime, 0, 0, source.Pitch, starts: false, stops: true));
    }

    public void Fade(Component host, AudioSource source, float fadeTime, float? volumeTo = null, float? pitchTo = null)
    {
        StopFade(host, source);
        var routine = FadeRoutine(source, fadeTime, 0, volumeTo ?? source.Volume, pitchTo ?? source.Pitch, false, false);
        StartFade(host, source, routine);
    }

    /// <summary>
    /// The sample at which a loop jumps back: kept at least 0.3 s of samples before the clip's end, so that a look
    /// every 0.2 s reaches it before the clip ends.
    /// </summary>
    public int GetLoopEnd()
    {
        var samples = clip?.SampleCount ?? 0;
        var end = loopStart + loopLength;
        var overrun = end + (int)((clip?.SampleRate ?? 0) * 0.3) - samples;
        if (overrun >= 1)
        {
            end -= Math.Min(loopStart, overrun);
        }

        return end > 0 ? end : samples;
    }

    public IEnumerator LoopRoutine(AudioSource source)
    {
        var length = loopLength;
        var end = GetLoopEnd();
        var start = end - length;
        while (source)
        {
            var position = source.TimeSamples;
            var moved = pitch > 0 ? (position >= end ? position - length : position)
                : (position < start ? position + length : position);
            if (moved != position)
            {
                source.TimeSamples = moved;
                EngineLog.Info($"Audio Debug - {audioId} looped from {position} to {moved}.");
            }

            yield return Wait.Seconds(LOOP_CHECK_INTERVAL);
        }
    }

    public IEnumerator FadeRoutine(
        AudioSource source, float fadeTime, float delay, float volumeTo, float pitchTo, bool starts, bool stops)
    {
        yield return Wait.Seconds(delay);
        if (starts)
        {
            Resume(source);
        }

        var volumeFrom = source.Volume;
        var pitchFrom = source.Pitch;
        var t0 = Time.Now;
        for (var t = 0.0; t < fadeTime; t = Time.Now - t0)
        {
            var k = (float)Math.Clamp(t / fadeTime, 0, 1);
            source.Volume = volumeFrom + ((volumeTo - volumeFrom) * k);
            source.Pitch = pitchFrom + ((pitchTo - pitchFrom) * k);
            yield return null;
        }

        source.Volume = volumeTo;
        source.Pitch = pitchTo;
        if (stops)
        {
            source.Stop();
        }

        _fades.Remove(source);
        if (_fades.Count == 0)
        {
            fadeRoutine = null;
        }
    }

    private static void Resume(AudioSource source)
    {
        if (source.Time > 0)
        {
            source.UnPause();
        }

        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private void StartFade(Component host, AudioSource source, IEnumerator body)
    {
        var routine = host.StartRoutine(body);
        if (routine.IsRunning)
        {
            _fades[source] = routine;
            fadeRoutine = routine;
        }
    }
}
