using Morv.Engine.Audio;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Quendal.Demo;

/// <summary>A stand-alone player of a list of clips on one source, steered by keys, showing the clip's name.</summary>
public sealed class SimpleMusicPlayer : Component
{
    public Key nextKey = Key.Up;
    public Key prevKey = Key.Down;
    public Label? displayText;
    public AudioSource? audioSource;
    public AudioClip?[] list = [];
    public int index;

    public void Next() => Step(1);

    public void Prev() => Step(-1);

    public void Play() => Play(index);

    /// <summary>Plays the clip at a position of the list; a position outside it stops the music and does no more.</summary>
    public void Play(int i)
    {
        if (audioSource is null || list.Length == 0)
        {
            return;
        }

        Stop();
        if (i >= 0 && i < list.Length && list[i] is { } clip)
        {
            audioSource.Clip = clip;
            audioSource.Play();
            index = i;
            DisplayTitle();
        }
    }

    public void Stop()
    {
        if (audioSource is { IsPlaying: true } && list.Length > 0)
        {
            audioSource.Stop();
        }
    }

    public void DisplayTitle()
    {
        if (displayText is not null && index >= 0 && index < list.Length && list[index] is { } clip)
        {
            displayText.Text = clip.Name;
        }
    }

    protected override void Start()
    {
        audioSource ??= Node.GetComponent<AudioSource>();
        DisplayTitle();
    }

    protected override void Update()
    {
        foreach (var inputEvent in Runtime.Current.Input.Events)
        {
            if (inputEvent is not KeyEvent { Down: false } key)
            {
                continue;
            }

            if (key.Key == nextKey)
            {
                Next();
            }
            else if (key.Key == prevKey)
            {
                Prev();
            }
            else if (key.Key == Key.Escape)
            {
                Runtime.Current.Quit();
            }
            else
            {
                continue;
            }

            return;
        }
    }

    private void Step(int by)
    {
        if (list.Length == 0)
        {
            return;
        }

        // The remainder that is never negative: after the last clip comes the first, before the first the last.
        index = (int)(((index + by) % (float)list.Length + list.Length) % list.Length);
        if (audioSource is { IsPlaying: true })
        {
            Play(index);
        }
        else
        {
            DisplayTitle();
        }
    }
}
