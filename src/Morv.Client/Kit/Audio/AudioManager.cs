/*
 * Turns a request to play an audio id into a running source and keeps the tables that find it
 * again. The public play methods narrow down to FadeIn or PlayAtPoint, which look up the entry,
 * borrow a source from the pool and hand both to Play. Sources are tracked by their own name for a
 * single handle, and by audio id in separate lists for music and effects; ReleaseAudioSource takes
 * them out again. Awake has to run first, since it finds the base sources and builds the pool.
 */
using Morv.Engine.Audio;
using Morv.Engine.Scenes;

namespace Quendal.Audio;

/// <summary>
/// Plays named music and sound effects on pooled audio sources, with fades, cross-fades, pauses and loops. Every play
/// returns the name of the source that plays it, the handle for stopping or pausing that one source.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const int AUDIO_SOURCE_POOL_SIZE = 32;
    private const string HolderName = "InstantAudioSources";
    private const string BaseBgmName = "BaseBGMSource";
    private const string BaseSeName = "BaseSESource";

    private List<Audio> audios = [];
    private Dictionary<string, Audio> audioId2audio = [];
    private Node? instantAudioSources;
    private Queue<Node> audioSourcePool = new(AUDIO_SOURCE_POOL_SIZE);
    private uint lastNameId;
    private Dictionary<string, Audio> name2audio = [];
    /// <summary>
    /// A list stays in the map after its last source is released, so a key alone does not mean the
    /// id is playing; test Count as well.
    /// </summary>
    private Dictionary<string, List<AudioSource>> audioId2playingBGMs = [];
    private Dictionary<string, List<AudioSource>> audioId2playingSEs = [];
    private Dictionary<string, AudioSource> name2playingAudioSource = [];
    private Dictionary<string, AudioSource> name2playingLoopableAudioSource = [];
    /// <summary>
    /// Only the presence of a name counts: it marks a source fading out, and removing it cancels
    /// the pending release.
    /// </summary>
    private Dictionary<string, bool> name2fadesOut = [];

    static AudioManager()
    {
        // Clears the static reference on a runtime reset so that the next manager to wake can take
        // the role instead of destroying itself.
        Runtime.Resetting += () => Instance = null;
    }

    /// <summary>What a play does when the id already has playing sources of its kind.</summary>
    public enum PlayMode
    {
        IgnoreSame = 0,
        /// <summary>
        /// Music keeps its first source even when that is not fading; an effect with no fading
        /// source gets an additional one.
        /// </summary>
        StopFadingOutSame = 1,
        RestartSame = 2,
        DuplicateSame = 3,
    }

    /// <summary>The first manager that was set up.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>The sounds this manager can play; set before the manager is first active.</summary>
    public List<Audio> Audios
    {
        get => audios;
        set => audios = value;
    }

    public AudioSource BaseBGMSource { get; private set; } = null!;

    public AudioSource BaseSESource { get; private set; } = null!;

    protected override void Awake()
    {
        // The base sources and the pool holder are looked for around the manager, so they may be
        // its siblings; a manager without a parent searches its own subtree.
        var parent = Node.Parent ?? Node;
        SetBaseSourcesFromSceneObjects(parent);
        IndexAudios();
        PreparePool(parent);
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        // The whole tree is kept, not just this node, because the pool and the base sources may
        // hang beside the manager.
        Runtime.Current.Scenes.KeepAcrossLoads(TopOf(Node));
    }

    /// <summary>The entry of an id; fails with "Audio {id} is not found." for an id without one.</summary>
    public Audio GetAudio(string audioId)
    {
        if (audioId2audio.TryGetValue(audioId, out var audio))
        {
            return audio;
        }

        EngineLog.Info($"Known audio ids: {string.Join(", ", audioId2audio.Keys)}");
        throw new KeyNotFoundException($"Audio {audioId} is not found.");
    }

    public string PlayBGM(string audioId, PlayMode playMode = PlayMode.StopFadingOutSame, AudioSource? baseSource = null) =>
        FadeInBGM(audioId, 0, 0, playMode, baseSource);

    public string PlayBGM(string audioId, float delay, PlayMode playMode = PlayMode.StopFadingOutSame, AudioSource? baseSource = null) =>
        FadeInBGM(audioId, 0, delay, playMode, baseSource);

    public string PlaySE(string audioId, PlayMode playMode = PlayMode.RestartSame, AudioSource? baseSource = null) =>
        FadeInSE(audioId, 0, 0, playMode, baseSource);

    public string PlaySE(string audioId, float delay, PlayMode playMode = PlayMode.RestartSame, AudioSource? baseSource = null) =>
        FadeInSE(audioId, 0, delay, playMode, baseSource);

    public string FadeInBGM(
        string audioId, float fadeInTime = 2, float delay = 0, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) =>
        FadeIn(audioId, fadeInTime, delay, playMode, baseSource ?? BaseBGMSource, audioId2playingBGMs, music: true);

    public string FadeInSE(
        string audioId, float fadeInTime = 2, float delay = 0, PlayMode playMode = PlayMode.RestartSame, AudioSource? baseSource = null) =>
        FadeIn(audioId, fadeInTime, delay, playMode, baseSource ?? BaseSESource, audioId2playingSEs, music: false);

    public string PlayBGMAtPoint(string audioId, Vector3 position, AudioSource? baseSource = null) =>
        PlayAtPoint(audioId, position, baseSource ?? BaseBGMSource, audioId2playingBGMs);

    public string PlaySEAtPoint(string audioId, Vector3 position, AudioSource? baseSource = null) =>
        PlayAtPoint(audioId, position, baseSource ?? BaseSESource, audioId2playingSEs);

    public AudioSource? GetPlayingAudioSourceByName(string? name) =>
        name is not null && name2playingAudioSource.TryGetValue(name, out var source) ? source : null;

    public IEnumerable<AudioSource> GetPlayingBGMs(string? audioId = null) => Playing(audioId2playingBGMs, audioId);

    public IEnumerable<AudioSource> GetPlayingSEs(string? audioId = null) => Playing(audioId2playingSEs, audioId);

    /// <summary>
    /// Yields from the live lists as the caller iterates. A caller that stops sources on the way
    /// must copy first, as StopAll does with ToArray, because a release changes the list and the
    /// next step would throw.
    /// </summary>
    private static IEnumerable<AudioSource> Playing(Dictionary<string, List<AudioSource>> map, string? audioId)
    {
        if (audioId is not null)
        {
            if (map.TryGetValue(audioId, out var list))
            {
                foreach (var source in list)
                {
                    yield return source;
                }
            }

            yield break;
        }

        foreach (var list in map.Values)
        {
            foreach (var source in list)
            {
                yield return source;
            }
        }
    }

    private static Node TopOf(Node node)
    {
        while (node.Parent is not null)
        {
            node = node.Parent;
        }

        return node;
    }

    private string FadeIn(
        string audioId, float fadeInTime, float delay, PlayMode playMode, AudioSource baseSource,
        Dictionary<string, List<AudioSource>> playing, bool music)
    {
        // Looked up first so that an unknown id throws before an empty list is registered for it.
        var entry = GetAudio(audioId);
        if (!playing.TryGetValue(audioId, out var list))
        {
            list = [];
            playing[audioId] = list;
        }

        if (list.Count > 0)
        {
            // DuplicateSame has no case here and goes straight to a new source, as RestartSame
            // does after its stops.
            switch (playMode)
            {
                case PlayMode.IgnoreSame:
                    return list[0].Node.Name;
                case PlayMode.StopFadingOutSame:
                    var candidates = music ? list.GetRange(0, 1) : list;
                    foreach (var source in candidates)
                    {
                        // Remove tests and cancels in one step: true means the source was fading
                        // out, and its StopAudioSourceRoutine will now end without releasing it.
                        if (name2fadesOut.Remove(source.Node.Name))
                        {
                            // PlayBGM arrives with a fade time of 0, which becomes 2 seconds here;
                            // the source's current volume is passed where a fresh play passes 0.
                            entry.FadeIn(this, source, fadeInTime > 0 ? fadeInTime : 2, 0, source.Volume);
                            return source.Node.Name;
                        }
                    }

                    if (music)
                    {
                        return list[0].Node.Name;
                    }

                    break;
                case PlayMode.RestartSame:
                    // Copied because Stop without a fade time releases at once and removes the
                    // source from this list. The emptied list stays in the map, so the new source
                    // can still be added to it.
                    foreach (var source in list.ToArray())
                    {
                        Stop(source.Node.Name);
                    }

                    break;
            }
        }

        var fresh = InstantiateAudioSource(baseSource);
        Play(entry, fadeInTime, delay, fresh);
        list.Add(fresh);
        return fresh.Node.Name;
    }

    /// <summary>
    /// Takes no play mode: each call starts another source, even if the id is already playing.
    /// </summary>
    private string PlayAtPoint(string audioId, Vector3 position, AudioSource baseSource, Dictionary<string, List<AudioSource>> playing)
    {
        var entry = GetAudio(audioId);
        if (!playing.TryGetValue(audioId, out var list))
        {
            list = [];
            playing[audioId] = list;
        }

        var source = InstantiateAudioSource(baseSource);
        source.Node.Position = position;
        Play(entry, 0, 0, source);
        list.Add(source);
        return source.Node.Name;
    }

    private void Play(Audio audio, float fadeInTime, float delay, AudioSource source)
    {
        var name = source.Node.Name;
        // Both tables are filled before the sound starts; Stop finds the source in one and then
        // indexes the other without a check.
        name2audio[name] = audio;
        name2playingAudioSource[name] = source;
        source.Clip = audio.Clip;
        if (source.Loop)
        {
            name2playingLoopableAudioSource[name] = source;
        }

        // A delay alone also takes the fade path: PlaySE with a delay of 0.5 comes with a fade
        // time of 0 and still calls FadeIn, since the direct Play takes no delay.
        if (fadeInTime > 0 || delay > 0)
        {
            audio.FadeIn(this, source, fadeInTime, delay, 0);
        }
        else
        {
            audio.Play(this, source);
        }
    }
}
