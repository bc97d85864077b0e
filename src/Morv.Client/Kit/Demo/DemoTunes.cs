using Morv.Engine.Audio;

namespace Quendal.Demo;

/// <summary>Short tunes made by code for the audio demo: plucked notes of a few chords, at a steady beat.</summary>
public static class DemoTunes
{
    public const int SampleRate = 44100;

    /// <summary>Beats per minute of every tune.</summary>
    public const double Tempo = 132;

    private static readonly double[] Bright = [60, 64, 67, 72, 67, 64, 65, 69, 72, 77, 72, 69, 67, 71, 74, 79, 74, 71, 60, 64, 67, 72, 76, 72];
    private static readonly double[] Dusk = [57, 60, 64, 69, 64, 60, 53, 57, 60, 65, 60, 57, 55, 59, 62, 67, 62, 59, 52, 56, 59, 64, 59, 56];
    private static readonly double[] Hop = [62, 66, 69, 74, 69, 66, 67, 71, 74, 79, 74, 71];

    /// <summary>Seconds of one note (an eighth of a beat pair).</summary>
    public static double NoteSeconds => 60 / Tempo / 2;

    public static AudioClip Sample1() => Tune("Bright Morning", Bright);

    public static AudioClip Sample2() => Tune("Dusk Patrol", Dusk);

    public static AudioClip Hopscotch() => Tune("Hopscotch", Hop);

    /// <summary>The samples of one pass through a tune; a loop of exactly this length repeats without a seam.</summary>
    public static int PassSamples(AudioClip clip, int passes) => clip.SampleCount / passes;

    /// <summary>A tune of the given MIDI notes, played twice so that a loop over the second pass has room to run.</summary>
    private static AudioClip Tune(string name, double[] notes)
    {
        var note = NoteSeconds;
        var pass = note * notes.Length;
        return AudioClip.Generate(name, pass * 2, SampleRate, t =>
        {
            var inPass = t % pass;
            var i = (int)(inPass / note);
            var local = inPass - (i * note);
            var hertz = 440 * Math.Pow(2, (notes[i] - 69) / 12);
            var pluck = Math.Exp(-local * 7) * Math.Min(1, local * 400);
            var tone = Math.Sin(2 * Math.PI * hertz * t) + (0.3 * Math.Sin(4 * Math.PI * hertz * t));
            var bass = 0.25 * Math.Sin(Math.PI * hertz * t) * Math.Exp(-local * 2);
            return (float)(0.22 * ((tone * pluck) + bass));
        });
    }
}
