using SkiaSharp;

namespace Morv.Client.Art.Ground;

/// <summary>
/// The one painter of the ground: the faces of map cells, the big floor tiles with their fine grid, the darker
/// background tiles, in the light and the dark battle theme.
/// </summary>
public static class GroundPainter
{
    /// <summary>Side of a map cell in world units (290 map units).</summary>
    public const float CellSize = 2.9f;

    /// <summary>Side of a big floor tile in world units (493 map units: 17 small tiles).</summary>
    public const float FloorTileSize = 4.93f;

    /// <summary>Side of a small floor tile, the grid's spacing, in world units (29 map units).</summary>
    public const float GridSize = 0.29f;

    /// <summary>Side of a background tile in world units (419 map units).</summary>
    public const float BackTileSize = 4.19f;

    private static float Outline => Theme.Default.WorldOutline * 1.6f;

    /// <summary>
    /// The picture of a cell's face number in a theme, pivot in the cell's middle; a face number outside the five
    /// known faces shows as a plain wall.
    /// </summary>
    public static ArtSprite Face(int face, BattleTheme theme, float density)
    {
        var known = face is >= 0 and <= 4 ? (GroundFace)face : GroundFace.Wall;
        var plain = face is < 0 or > 4;
        var h = CellSize / 2;
        return ArtCache.Get($"ground/face/{(plain ? "plain" : known.ToString())}/{theme.Name}", density, ArtCache.WorldPixels,
            new SKRect(-h, -h, h, h), c => PaintFace(c, known, theme, plain));
    }

    /// <summary>A big floor tile in a theme's floor colour, its corner at the pivot (the tile grows up and right).</summary>
    public static ArtSprite FloorTile(BattleTheme theme, float density) =>
        Tile($"ground/floor/{theme.Name}", FloorTileSize, theme.Floor, theme.Grid, density);

    /// <summary>
    /// A big floor tile painted white with grey grid lines, for a renderer that tints it with the floor colour of
    /// the light setting.
    /// </summary>
    public static ArtSprite FloorTileWhite(float density) =>
        Tile("ground/floor/white", FloorTileSize, SKColors.White, new SKColor(0xea, 0xea, 0xec), density);

    /// <summary>A background tile in a theme, its corner at the pivot.</summary>
    public static ArtSprite BackTile(BattleTheme theme, float density) =>
        Tile($"ground/back/{theme.Name}", BackTileSize, theme.Background, theme.BackgroundGrid, density);

    private static ArtSprite Tile(string key, float size, SKColor fill, SKColor grid, float density) =>
        ArtCache.Get(key, density, ArtCache.WorldPixels, new SKRect(0, 0, size, size), c =>
        {
            using (var paint = Ink.Fill(fill))
            {
                c.DrawRect(new SKRect(0, 0, size, size), paint);
            }

            using var line = Ink.Stroke(grid, 0.018f);
            line.StrokeCap = SKStrokeCap.Butt;
            var count = (int)MathF.Round(size / GridSize);
            for (var i = 0; i <= count; i++)
            {
                var x = Math.Min(size, i * size / count);
                c.DrawLine(x, 0, x, size, line);
                c.DrawLine(0, x, size, x, line);
            }
        });

    private static void PaintFace(SKCanvas c, GroundFace face, BattleTheme theme, bool plain)
    {
        var h = CellSize / 2 - 0.06f;
        switch (face)
        {
            case GroundFace.Floor:
                using (var p = Ink.Stroke(theme.Grid, 0.03f))
                {
                    c.DrawRect(new SKRect(-h, -h, h, h), p);
                }

                break;
            case GroundFace.Grass:
                Ink.Box(c, 0, 0, h * 2, h * 2, 0.4f, theme.Grass, Outline);
                using (var rim = Ink.Stroke(theme.GrassDark, 0.09f))
                {
                    c.DrawRoundRect(new SKRect(-h + 0.08f, -h + 0.08f, h - 0.08f, h - 0.08f), 0.34f, 0.34f, rim);
                }

                // Tufts of grass in a staggered pattern: little zig-zags in the darker green.
                using (var tuft = Ink.Stroke(theme.GrassDark, 0.07f))
                {
                    foreach (var (x, y) in new[] { (-0.75f, 0.55f), (0.05f, 0.65f), (0.8f, 0.45f), (-0.4f, -0.25f), (0.45f, -0.15f), (-0.85f, -0.8f), (0.1f, -0.85f), (0.85f, -0.75f) })
                    {
                        using var path = Ink.Path(b =>
                        {
                            b.MoveTo(x - 0.14f, y - 0.1f);
                            b.LineTo(x - 0.06f, y + 0.12f);
                            b.LineTo(x + 0.03f, y - 0.08f);
                            b.LineTo(x + 0.13f, y + 0.14f);
                        });
                        c.DrawPath(path, tuft);
                    }
                }

                break;
            case GroundFace.Water:
                Ink.Box(c, 0, 0, h * 2, h * 2, 0.4f, theme.Water, Outline);
                using (var wave = Ink.Stroke(theme.WaterLight, 0.08f))
                {
                    foreach (var (x, y) in new[] { (-0.6f, 0.6f), (0.45f, 0.3f), (-0.3f, -0.3f), (0.6f, -0.75f), (-0.8f, -0.85f) })
                    {
                        using var path = Ink.Path(b =>
                        {
                            b.MoveTo(x - 0.3f, y);
                            b.QuadTo(x - 0.15f, y + 0.14f, x, y);
                            b.QuadTo(x + 0.15f, y - 0.14f, x + 0.3f, y);
                        });
                        c.DrawPath(path, wave);
                    }
                }

                break;
            case GroundFace.Lava:
                Ink.Box(c, 0, 0, h * 2, h * 2, 0.4f, theme.Lava, Outline);
                foreach (var (x, y, r) in new[] { (-0.6f, 0.5f, 0.22f), (0.5f, 0.6f, 0.14f), (0.3f, -0.3f, 0.26f), (-0.5f, -0.6f, 0.16f), (0.85f, -0.85f, 0.1f) })
                {
                    Ink.Circle(c, x, y, r, theme.LavaLight, 0.04f);
                    Ink.Glint(c, x - r * 0.3f, y + r * 0.3f, r * 0.3f, 160);
                }

                break;
            default:
                Ink.Box(c, 0, 0, h * 2, h * 2, 0.22f, theme.Wall, Outline);
                Ink.Box(c, 0, 0.1f, h * 1.7f, h * 1.65f, 0.16f, plain ? Ink.Darken(theme.WallTop, 0.1f) : theme.WallTop, 0);
                break;
        }
    }
}
