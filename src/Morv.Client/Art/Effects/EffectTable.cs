/*
 * Holds the fixed catalogue of effect looks and finds a row by its key. EffectPainter reads size,
 * kind, frame count and colour from here. Row order matters: its bullet methods fall back to the
 * first row for an unknown key, so that row should stay a plain bullet. Theme colours are read
 * once, when the class is initialised.
 */
using SkiaSharp;

namespace Morv.Client.Art.Effects;

/// <summary>The looks of the 14 catalogue effects, by catalogue key; a key without a row shows nothing.</summary>
public static class EffectTable
{
    /// <summary>All catalogue effects, in catalogue order.</summary>
    public static IReadOnlyList<EffectSpec> All { get; } =
    [
        new("MOVINGEFFECTSUMMONED0", EffectKind.Bullet, 0.26f, 1, 0, false, SKColors.White),
        new("MOVINGEFFECTSUMMONED1", EffectKind.StarBullet, 0.3f, 1, 0, false, Theme.Default.ButtonOrange),
        new("MOVINGEFFECTSUMMONED2", EffectKind.Snow, 0.34f, 1, 0, false, new SKColor(0xc8, 0xee, 0xff)),
        new("MOVINGEFFECTSUMMONED3", EffectKind.Rocket, 0.5f, 2, 0.06f, true, Theme.Default.ButtonRed),
        new("MOVINGEFFECTSUMMONED4", EffectKind.Rocket, 0.72f, 2, 0.06f, true, Theme.Default.ButtonOrange),
        new("MOTIONGFX0", EffectKind.Flash, 1.4f, 5, 0.05f, false, Theme.Default.ButtonYellow),
        new("MOTIONGFX1", EffectKind.LevelUp, 2.2f, 6, 0.08f, false, Theme.Default.Gold),
        new("ENCLOSE0", EffectKind.Shield, 1.5f, 4, 0.12f, true, new SKColor(0x6c, 0xb8, 0xf5)),
        new("ENCLOSE1", EffectKind.Barrier, 1.6f, 4, 0.1f, true, new SKColor(0x9a, 0x6c, 0xf0)),
        new("ENCLOSE2", EffectKind.Heal, 1.5f, 6, 0.1f, true, Theme.Default.BarGreen),
        new("ENCLOSE3", EffectKind.Ghost, 1.4f, 4, 0.12f, true, new SKColor(0xc8, 0xb4, 0xf0)),
        new("ENCLOSE4", EffectKind.Ice, 1.5f, 4, 0.12f, true, new SKColor(0x9c, 0xe0, 0xfa)),
        new("HIT0", EffectKind.Explosion, 1.2f, 7, 0.05f, false, Theme.Default.ButtonOrange),
        new("GROUND0", EffectKind.Cloud, 1.6f, 3, 0, false, Theme.Default.Light.Fog),
    ];

    /// <summary>
    /// Must stay below All, because static initialisers run in textual order and this one reads the
    /// finished list. Two rows with the same key make ToDictionary throw, which leaves the whole
    /// class unusable.
    /// </summary>
    private static readonly Dictionary<string, EffectSpec> ByKey = All.ToDictionary(e => e.Key, StringComparer.Ordinal);

    /// <summary>The look of a catalogue key (exact, case-sensitive), or none: such an effect shows nothing.</summary>
    public static EffectSpec? ForKey(string? key) => key is not null && ByKey.TryGetValue(key, out var entry) ? entry : null;
}
