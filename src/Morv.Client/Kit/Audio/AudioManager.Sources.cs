/*
 * Finds the template sources, indexes the sounds and runs the pool of nodes that plays borrow.
 * Awake calls SetBaseSourcesFromSceneObjects, IndexAudios and PreparePool, and the last builds the
 * queue and the lookup tables, so nothing can be played before it. InstantiateAudioSource lends a
 * node under a new name, Play records that name, and ReleaseAudioSource clears the records before
 * the node goes back or is destroyed. StopAudioSourceRoutine does that release for a source that
 * fades out.
 */
using System.Collections;
using Morv.Engine.Audio;
using Morv.Engine.Scenes;

namespace Quendal.Audio;

/// <summary>The audio manager's set-up and its pool of sources: taking, naming and giving back.</summary>
public sealed partial class AudioManager
{
    private void SetBaseSourcesFromSceneObjects(Node parent)
    {
        // Both are cleared first so that the search through the scenes runs only for a template
        // missing under the parent; if two children share a name, the last one found wins.
        BaseBGMSource = null!;
        BaseSESource = null!;
        foreach (var source in parent.GetComponentsInChildren<AudioSource>())
        {
            if (source.Node.Name == BaseBgmName)
            {
                BaseBGMSource = source;
            }
            else if (source.Node.Name == BaseSeName)
            {
                BaseSESource = source;
            }
        }

        BaseBGMSource ??= FindInScenes(BaseBgmName);
        BaseSESource ??= FindInScenes(BaseSeName);
    }

    private static AudioSource FindInScenes(string name)
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                // One match per root is looked at: if it is inactive or has no source, the search
                // moves on to the next root.
                var node = root.Name == name ? root : root.FindDeep(name);
                if (node is { ActiveInHierarchy: true } && node.GetComponent<AudioSource>() is { } source)
                {
                    return source;
                }
            }
        }

        throw new NullReferenceException($"No object named \"{name}\" with an audio source was found.");
    }

    private void IndexAudios()
    {
        audioId2audio = [];
        foreach (var audio in audios)
        {
            // An entry without an id is left out, as a null key would throw; of two entries with
            // the same id, the later replaces the earlier.
            if (!string.IsNullOrEmpty(audio.AudioId))
            {
                audioId2audio[audio.AudioId] = audio;
            }
        }
    }

    private void PreparePool(Node parent)
    {
        instantAudioSources = parent.Find(HolderName) ?? parent.AddChild(HolderName);

        // Sources left playing on the holder by the scene are dropped; inactive ones are reused, 32 at most.
        foreach (var source in instantAudioSources.GetComponentsInChildren<AudioSource>())
        {
            if (source.Node != instantAudioSources)
            {
                source.Node.Destroy();
            }
        }

        audioSourcePool = new Queue<Node>(AUDIO_SOURCE_POOL_SIZE);
        foreach (var source in instantAudioSources.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            if (audioSourcePool.Count < AUDIO_SOURCE_POOL_SIZE)
            {
                audioSourcePool.Enqueue(source.Node);
            }
            else
            {
                source.Node.Destroy();
            }
        }

        while (audioSourcePool.Count < AUDIO_SOURCE_POOL_SIZE)
        {
            var node = instantAudioSources.AddChild("AudioSource");
            node.SetActive(false);
            node.AddComponent<AudioSource>();
            audioSourcePool.Enqueue(node);
        }

        name2audio = [];
        audioId2playingBGMs = [];
        audioId2playingSEs = [];
        name2playingAudioSource = [];
        name2playingLoopableAudioSource = [];
        name2fadesOut = [];
    }

    /// <summary>Takes a source from the pool (or a new one), copies the base source's settings onto it and names it.</summary>
    private AudioSource InstantiateAudioSource(AudioSource baseSource)
    {
        // An empty pool does not refuse a play: a 33rd simultaneous source gets a new node, and a
        // node that comes back to a full queue is destroyed.
        var node = audioSourcePool.Count > 0 ? audioSourcePool.Dequeue() : instantAudioSources!.AddChild("AudioSource");
        node.SetActive(true);
        var source = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
        source.Enabled = baseSource.Enabled;
        source.Loop = baseSource.Loop;
        source.Pitch = baseSource.Pitch;
        source.Volume = baseSource.Volume;
        source.StereoPan = baseSource.StereoPan;
        source.Mixer = baseSource.Mixer;
        source.Clip = null;
        source.Mute = false;
        source.PlayOnEnable = false;
        // A reused node gets a new name, so a handle or waiting routine from its earlier use no
        // longer matches any table entry.
        lastNameId++;
        node.Name = $"Quendal.AudioSource.{lastNameId}";
        return source;
    }

    /// <summary>
    /// The audio id comes from name2audio, so the lists are cleaned before that entry is removed.
    /// Both maps are tried because one id may play as music and as an effect; removing an absent
    /// source does nothing.
    /// </summary>
    private void ReleaseAudioSource(string name, AudioSource source)
    {
        if (name2audio.TryGetValue(name, out var audio))
        {
            if (audioId2playingBGMs.TryGetValue(audio.AudioId, out var bgms))
            {
                bgms.Remove(source);
            }

            if (audioId2playingSEs.TryGetValue(audio.AudioId, out var ses))
            {
                ses.Remove(source);
            }
        }

        name2fadesOut.Remove(name);
        name2playingLoopableAudioSource.Remove(name);
        name2playingAudioSource.Remove(name);
        name2audio.Remove(name);
        ReleaseAudioSource(source);
    }

    private void ReleaseAudioSource(AudioSource source)
    {
        if (audioSourcePool.Count >= AUDIO_SOURCE_POOL_SIZE)
        {
            source.Node.Destroy();
            return;
        }

        source.Node.SetActive(false);
        audioSourcePool.Enqueue(source.Node);
    }

    /// <summary>
    /// Polls until the fading source has stopped, then releases it. The key in name2fadesOut is the
    /// cancel switch: if FadeIn or Stop removes it, the routine ends without releasing, and the
    /// source is left to that call.
    /// </summary>
    private IEnumerator StopAudioSourceRoutine(string name, AudioSource source)
    {
        name2fadesOut[name] = true;
        while (true)
        {
            yield return Wait.Seconds(Audio.LOOP_CHECK_INTERVAL);
            if (!source.IsPlaying || !name2fadesOut.ContainsKey(name))
            {
                if (name2fadesOut.ContainsKey(name))
                {
                    ReleaseAudioSource(name, source);
                }

                yield break;
            }
        }
    }
}
