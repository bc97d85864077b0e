/*
 * Composes a mock start menu from finished interface and world pictures and caches it as a single
 * sprite. MenuPreview sets a 1280 by 720 area with its origin in the middle and y up, and
 * PaintMenu fills it from back to front: floor and grid, top row, title, buttons, side columns,
 * then monsters, tanks and bars. Put places each picture, and Bar builds a partly filled bar from
 * two of them. The nested pictures come at the sheet's density and mostly from their own painters,
 * so a change in a painter shows here too.
 */
using Morv.Client.Art.Flags;
using Morv.Client.Art.Icons;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Tanks;
using Morv.Client.Art.Ui;
using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>A start menu made of the finished interface pictures, to judge them as a player sees them.</summary>
public static partial class ArtSheet
{
    /// <summary>
    /// Paints only when ArtCache holds no menu for this density. At density 1 the picture is
    /// 1280×720 pixels, as an interface unit is then one pixel.
    /// </summary>
    private static ArtSprite MenuPreview(float density) =>
        ArtCache.Get("sheet/menu", density, ArtCache.InterfacePixels, new SKRect(-640, -360, 640, 360), c => PaintMenu(c, density));

    private static void PaintMenu(SKCanvas c, float density)
    {
        var t = Theme.Default;
        using (var floor = Ink.Fill(t.Light.Floor))
        {
            c.DrawRect(new SKRect(-640, -360, 640, 360), floor);
        }

        using (var grid = Ink.Stroke(t.Light.Grid, 1))
        {
            // Steps of 29 from the left edge give 45 lines, the last at x = 636; the rows below
            // give 25, the last at y = 336. The grid starts at the lower left corner and need not
            // meet the opposite edges.
            for (var x = -640; x <= 640; x += 29)
            {
                c.DrawLine(x, -360, x, 360, grid);
            }

            for (var y = -360; y <= 360; y += 29)
            {
                c.DrawLine(-640, y, 640, y, grid);
            }
        }

        Put(c, UiPainter.Panel(268, 60, false, density), -490, 316);
        Put(c, FlagPainter.Get("FR", 16, density)!, -600, 308);
        Ink.TextLeft(c, "Marlow", -564, 326, 20, SKColors.White, 0);
        Put(c, UiPainter.Panel(150, 44, false, density), -75, 316);
        Put(c, IconPainter.Get("coin", 32, density), -130, 316);
        Ink.Text(c, "1240", -50, 316, 20, SKColors.White, 0);
        Put(c, UiPainter.Panel(150, 44, false, density), 85, 316);
        Put(c, IconPainter.Get("gem", 32, density), 30, 316);
        Ink.Text(c, "36", 120, 316, 20, SKColors.White, 0);
        Put(c, UiPainter.Button(t.ButtonYellow, 150, 56, ButtonLook.Normal, density), 540, 316);
        Ink.Text(c, "Shop", 540, 320, 22, t.Outline, 0);
        var letters = new[] { ("M", t.ButtonBlue), ("O", t.ButtonRed), ("R", t.ButtonGreen), ("V", t.ButtonYellow) };
        for (var i = 0; i < letters.Length; i++)
        {
            // Letters stand 90 apart at -135, -45, 45 and 135, which centres the four on x = 0;
            // another letter would need a new start value.
            Ink.Text(c, letters[i].Item1, -135 + i * 90, 160, t.TextTitle, letters[i].Item2, 8);
        }

        Put(c, UiPainter.Button(t.ButtonBlue, 400, 86, ButtonLook.Normal, density), 0, -50);
        // Here the scale is 60 interface units for one world unit, so a body about one unit across
        // fits the 86-unit button.
        Put(c, TankPainter.Portrait(TankBodies.All[0], SKColors.White, density), -140, -48, 60);
        Ink.Text(c, "Free for all", 30, -46, t.TextButton, SKColors.White, t.TextOutline);
        Put(c, UiPainter.Button(t.ButtonOrange, 400, 86, ButtonLook.Hover, density), 0, -150);
        Put(c, IconPainter.Get("clock", 56, density), -140, -146);
        Ink.Text(c, "Time attack", 30, -146, t.TextButton, SKColors.White, t.TextOutline);
        Put(c, UiPainter.Button(SKColors.White, 56, 76, ButtonLook.Pressed, density), 255, -100);
        Put(c, IconPainter.Get("next", 56, density), 255, -103);
        var side = new[] { ("play", "+20"), ("ranks", "Ranks"), ("friends", "Friends") };
        for (var i = 0; i < side.Length; i++)
        {
            // Rows fall by 120: icons at y = 110, -10 and -130, each with its caption 55 lower.
            Put(c, IconPainter.Get(side[i].Item1, 84, density), -530, 110 - i * 120);
            Ink.Text(c, side[i].Item2, -530, 55 - i * 120, 17, SKColors.White, 3);
        }

        var badges = new[] { ("boost/xp", "0:42:10"), ("boost/lv", ""), ("vip", "") };
        for (var i = 0; i < badges.Length; i++)
        {
            Put(c, IconPainter.Get(badges[i].Item1, 80, density), 540, 110 - i * 120);
            // Uses the same rows as the left column. Two badges have an empty caption, so Ink.Text
            // is called with an empty string for them.
            Ink.Text(c, badges[i].Item2, 540, 55 - i * 120, 16, SKColors.White, 3);
        }

        // Drawn after the buttons, so a figure that overlaps one would cover it.
        Put(c, MonsterPainter.Get(1, SKColors.White, density), 350, -200, 50);
        Put(c, MonsterPainter.Get(2, SKColors.White, density), -340, 140, 50);
        Put(c, MonsterPainter.Get(0, SKColors.White, density), 320, 110, 60);
        Put(c, MonsterPainter.Get(0, SKColors.White, density), -310, -120, 60);
        Put(c, TankPainter.Portrait(TankBodies.ForKey("base"), CampColors.Green, density), -270, -240, 100);
        Put(c, TankPainter.Portrait(TankBodies.ForKey("twin"), CampColors.Red, density), 260, -260, 110, 150);
        Bar(c, t.BarGreen, 246, 20, 0.7f, -300, density);
        Bar(c, t.BarYellow, 306, 26, 0.4f, -330, density);
        Ink.Text(c, "Score 12.3k", 0, -300, 15, SKColors.White, 2);
        Ink.Text(c, "Level 17", 0, -330, 18, SKColors.White, 2);
    }

    /// <summary>
    /// Takes share as a fraction from 0 to 1 and draws the full track before the clipped fill. With
    /// w = 246 and share = 0.7 the clip runs from x = -123 to 49.2. The bar must be centred on x =
    /// 0, since the clip is computed from there.
    /// </summary>
    private static void Bar(SKCanvas c, SKColor color, float w, float h, float share, float y, float density)
    {
        Put(c, UiPainter.BarTrack(w, h, density), 0, y);
        var fill = UiPainter.BarFill(color, w, h, density);
        // The clip must end with this bar, or everything painted later would be cut to it as well.
        c.Save();
        // The widget shows a share of the fill by clipping it, as an image's fill amount does.
        c.ClipRect(new SKRect(-w / 2, y - h, -w / 2 + w * share, y + h));
        Put(c, fill, 0, y);
        c.Restore();
    }

    /// <summary>Places a picture at a point of the menu, scaled (world pictures take interface units per world unit).</summary>
    private static void Put(SKCanvas c, ArtSprite sprite, float x, float y, float scale = 1, float degrees = 0)
    {
        c.Save();
        // Canvas calls act on the picture in reverse: it is scaled and turned about its pivot,
        // then moved. Scaling before the move would multiply x and y too, so -140 at scale 60
        // would become -8400.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        sprite.Draw(c);
        c.Restore();
    }
}
