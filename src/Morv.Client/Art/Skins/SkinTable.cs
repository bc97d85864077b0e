using SkiaSharp;

namespace Morv.Client.Art.Skins;

/// <summary>
/// The 71 skins (ids 0-70, as the terms "SKIN0" to "SKIN70" name them): veterans 0-9, coin skins 10-49, VIP skins
/// 50-70. Each id takes an ornament and a palette in turn, so that neighbours never look alike.
/// </summary>
public static class SkinTable
{
    /// <summary>Number of skins.</summary>
    public const int Count = 71;

    /// <summary>The id meaning "no skin".</summary>
    public const int None = -1;

    private static readonly (SKColor Primary, SKColor Secondary)[] Palettes =
    [
        (new(0xff, 0xc8, 0x1e), new(0xf0, 0x8c, 0x46)),
        (new(0x42, 0xa7, 0xee), new(0xa8, 0xdc, 0xfa)),
        (new(0x55, 0xc8, 0x64), new(0xc8, 0xf0, 0x8c)),
        (new(0xe6, 0x5a, 0x5a), new(0xff, 0xb4, 0x8c)),
        (new(0x9a, 0x6c, 0xf0), new(0xf4, 0x8f, 0xc8)),
        (new(0x3a, 0x3f, 0x4e), new(0x6c, 0xe0, 0xd0)),
        (new(0xff, 0xff, 0xff), new(0x8c, 0x92, 0xa6)),
    ];

    /// <summary>All skins by id.</summary>
    public static IReadOnlyList<SkinSpec> All { get; } = [.. Enumerable.Range(0, Count).Select(Make)];

    /// <summary>The skin of an id, or none for "no skin" and unknown ids.</summary>
    public static SkinSpec? ForId(int id) => id >= 0 && id < Count ? All[id] : null;

    private static SkinSpec Make(int id)
    {
        var tier = id switch
        {
            < 10 => SkinTier.Veteran,
            < 50 => SkinTier.Coin,
            _ => SkinTier.Vip,
        };
        var patterns = Enum.GetValues<SkinPattern>();
        var pattern = patterns[id % patterns.Length];
        var (primary, secondary) = Palettes[(id / patterns.Length + id) % Palettes.Length];
        return new SkinSpec(id, tier, pattern, primary, secondary);
    }
}
