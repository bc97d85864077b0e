using Morv.Engine.Audio;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Scenes;

/// <summary>
/// The desktop's sound check: plays a short tone once and shows how far it got, so that the sound device (or
/// its silent stand-in) can be seen to pull the mixer.
/// </summary>
public sealed class SoundTestBoard : Component
{
    /// <summary>The tone's length in seconds.</summary>
    public const double ToneSeconds = 1.5;

    private const double ToneHertz = 440;
    private const int ToneRate = 48000;
    private const float ToneVolume = 0.2f;

    private bool _ended;

    public AudioSource? Source { get; private set; }

    /// <summary>How far the tone got, from 0 to 1; 1 once it ended.</summary>
    public float Progress => _ended ? 1 : Source is { Clip: { } clip } source ? (float)(source.Time / clip.Length) : 0;

    protected override void Start()
    {
        var tone = AudioClip.Generate("tone", ToneSeconds, ToneRate, t => MathF.Sin((float)(2 * Math.PI * ToneHertz * t)));
        Source = Node.AddComponent<AudioSource>();
        Source.Clip = tone;
        Source.Volume = ToneVolume;
        Source.Play();
        EngineLog.Info("Sound started");
    }

    protected override void Update()
    {
        if (!_ended && Source is { IsPlaying: false })
        {
            _ended = true;
            EngineLog.Info("Sound ended");
        }
    }
}
