/*
 * Draws one gun barrel as flat shapes picked by its kind. PaintWhole calls it on a canvas already
 * moved and turned to the mount, while PaintBarrelPart calls it to fill a cached sprite. That
 * sprite's key holds only kind, length, width and mouth, so the drawing must depend on no other
 * barrel value.
 */
using SkiaSharp;

namespace Morv.Client.Art.Tanks;

/// <summary>Barrel painting of the tank painter: every form points along +x from its root at the origin.</summary>
public static partial class TankPainter
{
    private static void PaintBarrel(SKCanvas canvas, BarrelSpec barrel)
    {
        var metal = Theme.Default.Metal;
        var len = barrel.Length;
        var hw = barrel.Width / 2;
        switch (barrel.Kind)
        {
            case BarrelKind.Wide:
            case BarrelKind.Launcher:
                // Only these two kinds read Mouth: the sides run from the barrel's width at the
                // root to the mouth's width at the muzzle.
                Ink.Polygon(canvas, [new(0, -hw), new(len, -barrel.Mouth / 2), new(len, barrel.Mouth / 2), new(0, hw)],
                    barrel.Kind == BarrelKind.Launcher ? Ink.Darken(metal, 0.08f) : metal, Outline);
                break;
            case BarrelKind.Thruster:
                // The muzzle is 1.25 times the barrel's width, the same factor PaintBarrelPart
                // allows for in the sprite's height.
                Ink.Polygon(canvas, [new(0, -hw * 0.7f), new(len, -hw * 1.25f), new(len, hw * 1.25f), new(0, hw * 0.7f)],
                    Ink.Darken(metal, 0.05f), Outline);
                break;
            case BarrelKind.Pod:
                Ink.Box(canvas, len * 0.55f, 0, len * 0.9f, barrel.Width, 0.04f, Ink.Darken(metal, 0.06f), Outline);
                for (var i = -1; i <= 1; i++)
                {
                    // Centres 0.62 hw apart with radius 0.24 hw leave 0.14 hw between neighbouring
                    // circles.
                    Ink.Circle(canvas, len * 0.92f, i * hw * 0.62f, hw * 0.24f, Theme.Default.ButtonRed, Outline * 0.7f);
                }

                break;
            case BarrelKind.Mortar:
                Ink.Box(canvas, len * 0.45f, 0, len * 0.9f, barrel.Width * 0.72f, 0.03f, metal, Outline);
                Ink.Box(canvas, len * 0.9f, 0, len * 0.22f, barrel.Width * 1.1f, 0.04f, Ink.Darken(metal, 0.1f), Outline);
                break;
            case BarrelKind.Rotary:
                for (var i = -1; i <= 1; i++)
                {
                    Ink.Box(canvas, len / 2, i * hw * 0.62f, len, hw * 0.55f, 0.02f, metal, Outline * 0.8f);
                }

                // Drawn after the tubes so that the band lies across all three.
                Ink.Box(canvas, len * 0.72f, 0, 0.07f, barrel.Width * 1.05f, 0.02f, Ink.Darken(metal, 0.15f), Outline * 0.8f);
                break;
            default:
                Ink.Box(canvas, len / 2, 0, len, barrel.Width, 0.025f, metal, Outline);
                // The muzzle cap: a slightly wider band at the barrel's end, as on the toy tanks.
                Ink.Box(canvas, len - 0.04f, 0, 0.08f, barrel.Width * 1.18f, 0.02f, Ink.Darken(metal, 0.06f), Outline);
                break;
        }
    }
}
