using Morv.Engine.Scenes;
using Quendal.Audio;

namespace Quendal.Demo;

/// <summary>Button actions that drive the audio manager with the two music ids "sample1" and "sample2".</summary>
public sealed class Sample : Component
{
    public const string Sample1 = "sample1";
    public const string Sample2 = "sample2";

    private static AudioManager Manager =>
        AudioManager.Instance ?? throw new InvalidOperationException("The audio demo needs an audio manager");

    /// <summary>Stops all music, then plays the first tune from its start.</summary>
    public void PlaySample1() => PlayAlone(Sample1);

    public void PlaySample2() => PlayAlone(Sample2);

    /// <summary>Switches to the first tune at once.</summary>
    public void CrossSample1() => Manager.CrossBGM(Sample1);

    public void CrossSample2() => Manager.CrossBGM(Sample2);

    /// <summary>Fades the first tune in over 2 s after 1 s while the music that plays fades out over 2 s.</summary>
    public void CrossFadeSample1() => Manager.CrossFadeBGM(Sample1, 2, 1, 2);

    public void CrossFadeSample2() => Manager.CrossFadeBGM(Sample2, 2, 1, 2);

    public void StopBGM() => Manager.StopBGM();

    private static void PlayAlone(string audioId)
    {
        Manager.StopBGM();
        Manager.PlayBGM(audioId, AudioManager.PlayMode.StopFadingOutSame);
    }
}
