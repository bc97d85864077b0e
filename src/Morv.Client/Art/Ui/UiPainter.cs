using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Ui;

/// <summary>
/// The interface's own shapes, in interface units: chunky buttons in their states, dark rounded panels, bars, level
/// pips and the on-screen sticks. Buttons and panels carry slice borders so that one picture serves every size.
/// </summary>
public static class UiPainter
{
    private static Theme T => Theme.Default;

    /// <summary>A chunky button face of a colour, w × h interface units, in a state; its pivot is the middle.</summary>
    public static ArtSprite Button(SKColor face, float w, float h, ButtonLook look, float density)
    {
        var r = T.ButtonRadius;
        var d = T.ButtonDepth;
        var o = T.OutlineWidth;
        var half = new SKRect(-w / 2 - o, -h / 2 - o, w / 2 + o, h / 2 + o);
        var slice = r + d + o;
        return ArtCache.Get($"ui/button/{CampColors.KeyOf(face)}/{N(w)}x{N(h)}/{look}", density, ArtCache.InterfacePixels, half,
            new SKRect(slice, slice, slice, slice), c =>
            {
                var colour = look switch
                {
                    ButtonLook.Hover => Ink.Lighten(face, 0.15f),
                    ButtonLook.Disabled => Ink.Mix(face, T.ButtonGrey, 0.7f),
                    _ => face,
                };
                // A pressed button sinks onto its lip: the face moves down by the lip's depth and the lip vanishes.
                var sink = look == ButtonLook.Pressed ? d : 0;
                Ink.Box(c, 0, -d / 2, w, h - d, r, Ink.Darken(colour, 0.3f), o);
                Ink.Box(c, 0, d / 2 - sink, w, h - d, r, colour, o);
                using var shine = Ink.Fill(SKColors.White.WithAlpha(look == ButtonLook.Disabled ? (byte)25 : (byte)60));
                var top = h / 2 - sink;
                c.DrawRoundRect(new SKRect(-w / 2 + r * 0.6f, top - (h - d) * 0.45f, w / 2 - r * 0.6f, top - 5), r * 0.6f, r * 0.6f, shine);
            });
    }

    /// <summary>A dark rounded panel w × h interface units, with an inner face when <paramref name="inset"/> is set.</summary>
    public static ArtSprite Panel(float w, float h, bool inset, float density)
    {
        var r = T.PanelRadius;
        var o = T.OutlineWidth;
        return ArtCache.Get($"ui/panel/{N(w)}x{N(h)}/{inset}", density, ArtCache.InterfacePixels,
            new SKRect(-w / 2 - o, -h / 2 - o, w / 2 + o, h / 2 + o), new SKRect(r + 12, r + 12, r + 12, r + 12), c =>
            {
                Ink.Box(c, 0, 0, w, h, r, T.Panel.WithAlpha(T.PanelAlpha), 0);
                if (inset)
                {
                    Ink.Box(c, 0, 0, w - 20, h - 20, r * 0.6f, T.PanelInner, 0);
                }
            });
    }

    /// <summary>The dark track of a pill-shaped bar (HP, score, level), w × h interface units.</summary>
    public static ArtSprite BarTrack(float w, float h, float density)
    {
        var o = T.OutlineWidth * 0.7f;
        var end = h / 2 + o;
        return ArtCache.Get($"ui/bar/track/{N(w)}x{N(h)}", density, ArtCache.InterfacePixels,
            new SKRect(-w / 2 - o, -h / 2 - o, w / 2 + o, h / 2 + o), new SKRect(end, 0, end, 0),
            c => Ink.Box(c, 0, 0, w, h, h / 2, T.Panel, o));
    }

    /// <summary>
    /// The full-length fill that sits inside a <see cref="BarTrack"/> of the same size; a bar shows a share of it
    /// by its image's fill amount, so that no picture is made per value.
    /// </summary>
    public static ArtSprite BarFill(SKColor fill, float w, float h, float density)
    {
        var (fw, fh) = (w - 4, h - 4);
        return ArtCache.Get($"ui/bar/fill/{CampColors.KeyOf(fill)}/{N(w)}x{N(h)}", density, ArtCache.InterfacePixels,
            new SKRect(-fw / 2 - 1, -fh / 2 - 1, fw / 2 + 1, fh / 2 + 1), new SKRect(fh / 2 + 1, 0, fh / 2 + 1, 0), c =>
            {
                Ink.Box(c, 0, 0, fw, fh, fh / 2, fill, 0);
                using var shine = Ink.Fill(SKColors.White.WithAlpha(50));
                c.DrawRoundRect(new SKRect(-fw / 2 + fh / 2, fh * 0.05f, fw / 2 - fh / 2, fh * 0.35f), fh * 0.15f, fh * 0.15f, shine);
            });
    }

    /// <summary>One level pip of a skill-point row: lit in the row's colour or dark.</summary>
    public static ArtSprite Pip(SKColor color, bool lit, float density) =>
        ArtCache.Get($"ui/pip/{CampColors.KeyOf(color)}/{lit}", density, ArtCache.InterfacePixels, new SKRect(-8, -9, 8, 9), c =>
            Ink.Box(c, 0, 0, 12, 14, 3, lit ? color : Ink.Lighten(T.Panel, 0.08f), 0));

    /// <summary>The base of an on-screen stick: a soft disc, grey for moving and the fire colour for aiming.</summary>
    public static ArtSprite StickBase(bool fire, float radius, float density) =>
        ArtCache.Get($"ui/stick/base/{fire}/{N(radius)}", density, ArtCache.InterfacePixels,
            new SKRect(-radius - 2, -radius - 2, radius + 2, radius + 2), c =>
            {
                using var disc = Ink.Fill((fire ? T.ButtonRed : new SKColor(0x80, 0x80, 0x80)).WithAlpha(120));
                c.DrawCircle(0, 0, radius, disc);
            });

    /// <summary>The knob of an on-screen stick: white for moving, the fire colour for aiming.</summary>
    public static ArtSprite StickKnob(bool fire, float radius, float density) =>
        ArtCache.Get($"ui/stick/knob/{fire}/{N(radius)}", density, ArtCache.InterfacePixels,
            new SKRect(-radius - 4, -radius - 4, radius + 4, radius + 4), c =>
                Ink.Circle(c, 0, 0, radius, fire ? Ink.Lighten(T.ButtonRed, 0.1f) : SKColors.White, T.OutlineWidth));

    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
}
