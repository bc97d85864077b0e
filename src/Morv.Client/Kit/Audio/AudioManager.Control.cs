using Morv.Engine.Audio;

namespace Quendal.Audio;

/// <summary>The audio manager's stops, fades, cross-fades and pauses, by source name or by id.</summary>
public sealed partial class AudioManager
{
    /// <summary>Stops one source, at once or after fading out; a name that is not playing is ignored.</summary>
    public void Stop(string name, float fadeOutTime = 0)
    {
        if (!name2playingAudioSource.TryGetValue(name, out var source))
        {
            return;
        }

        var audio = name2audio[name];
        name2fadesOut.Remove(name);
        if (fadeOutTime > 0)
        {
            audio.FadeOut(this, source, fadeOutTime);
            StartRoutine(StopAudioSourceRoutine(name, source));
        }
        else
        {
            audio.Stop(this, source);
            ReleaseAudioSource(name, source);
        }
    }

    public void StopBGM(string? audioId = null) => StopAll(GetPlayingBGMs(audioId), 0);

    public void StopSE(string? audioId = null) => StopAll(GetPlayingSEs(audioId), 0);

    public void FadeOutBGM(string? audioId = null, float fadeOutTime = 2) => StopAll(GetPlayingBGMs(audioId), fadeOutTime);

    public void FadeOutSE(string? audioId = null, float fadeOutTime = 2) => StopAll(GetPlayingSEs(audioId), fadeOutTime);

    /// <summary>Switches the music to an id: what plays fades out while the id fades in after a delay.</summary>
    public string CrossFadeBGM(
        string audioId, float fadeInTime = 2, float fadeInDelay = 1, float fadeOutTime = 2, AudioSource? baseSource = null)
    {
        if (audioId2playingBGMs.TryGetValue(audioId, out var same) && same.Count > 0)
        {
            return FadeInBGM(audioId, fadeInTime, fadeInDelay, PlayMode.StopFadingOutSame, baseSource);
        }

        StopAll(GetPlayingBGMs(), fadeOutTime);
        return FadeInBGM(audioId, fadeInTime, fadeInDelay, PlayMode.DuplicateSame, baseSource);
    }

    public string CrossFadeSE(
        string audioId, float fadeInTime = 2, float fadeInDelay = 1, float fadeOutTime = 2, AudioSource? baseSource = null)
    {
        if (audioId2playingSEs.TryGetValue(audioId, out var same) && same.Count > 0)
        {
            return FadeInSE(audioId, fadeInTime, fadeInDelay, PlayMode.StopFadingOutSame, baseSource);
        }

        StopAll(GetPlayingSEs(), fadeOutTime);
        return FadeInSE(audioId, fadeInTime, fadeInDelay, PlayMode.DuplicateSame, baseSource);
    }

    public string CrossBGM(string audioId, AudioSource? baseSource = null) => CrossFadeBGM(audioId, 0, 0, 0, baseSource);

    public string CrossSE(string audioId, AudioSource? baseSource = null) => CrossFadeSE(audioId, 0, 0, 0, baseSource);

    /// <summary>Fades the volume and/or pitch of every source of the id or kind; a target left out stays as it is.</summary>
    public void FadeBGM(string? audioId = null, float? volumeTo = null, float? pitchTo = null, float fadeTime = 2)
    {
        foreach (var source in GetPlayingBGMs(audioId).ToArray())
        {
            name2audio[source.Node.Name].Fade(this, source, fadeTime, volumeTo, pitchTo);
        }
    }

    public void FadeSE(string? audioId = null, float? volumeTo = null, float? pitchTo = null, float fadeTime = 2)
    {
        foreach (var source in GetPlayingSEs(audioId).ToArray())
        {
            name2audio[source.Node.Name].Fade(this, source, fadeTime, volumeTo, pitchTo);
        }
    }

    public void Pause(string name) => GetPlayingAudioSourceByName(name)?.Pause();

    public void UnPause(string name) => GetPlayingAudioSourceByName(name)?.UnPause();

    public void PauseBGM(string? audioId = null)
    {
        foreach (var source in GetPlayingBGMs(audioId))
        {
            source.Pause();
        }
    }

    public void UnPauseBGM(string? audioId = null)
    {
        foreach (var source in GetPlayingBGMs(audioId))
        {
            source.UnPause();
        }
    }

    /// <summary>Pauses every effect of the id or kind; the fade-out time is accepted and has no effect.</summary>
    public void PauseSE(string? audioId = null, float fadeOutTime = 0)
    {
        foreach (var source in GetPlayingSEs(audioId))
        {
            source.Pause();
        }
    }

    public void UnPauseSE(string? audioId = null)
    {
        foreach (var source in GetPlayingSEs(audioId))
        {
            source.UnPause();
        }
    }

    private void StopAll(IEnumerable<AudioSource> sources, float fadeOutTime)
    {
        foreach (var source in sources.ToArray())
        {
            Stop(source.Node.Name, fadeOutTime);
        }
    }
}
