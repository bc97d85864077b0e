using SkiaSharp;
using static Morv.Client.Art.Skins.SkinPattern;

namespace Morv.Client.Art.Skins;

/// <summary>
/// The 71 skins (ids 0-70, as the terms "SKIN0" to "SKIN70" name them): veterans 0-9, coin skins 10-49, VIP skins
/// 50-70. Each id's ornament and colours fit the name and description its terms give it, in the colours of the
/// picture the skin bundle holds for it.
/// </summary>
public static class SkinTable
{
    /// <summary>Number of skins.</summary>
    public const int Count = 71;

    /// <summary>The id meaning "no skin".</summary>
    public const int None = -1;

    /// <summary>Ornament, first and second colour (0xRRGGBB) by id.</summary>
    private static readonly (SkinPattern Pattern, uint Primary, uint Secondary)[] Looks =
    [
        (Halo, 0x6E8B3D, 0xC9B77A), // 0 Classic
        (Leaves, 0x7FE0B8, 0x2E9E6E), // 1 Mint
        (Spikes, 0xF28C38, 0xFFD84A), // 2 Sunset
        (Bubbles, 0x1F5FBF, 0x7CCBFF), // 3 Ocean
        (Halo, 0xF7E03C, 0xFFF7B0), // 4 Lemon
        (Bubbles, 0xC8234A, 0x7B3FA0), // 5 Berry
        (Gear, 0x7B4A2E, 0xA8714A), // 6 Cocoa
        (Petals, 0xEAF6FF, 0x8ECFF0), // 7 Frost
        (Flames, 0xD8341E, 0xFF9A1F), // 8 Lava
        (Leaves, 0x3E8E41, 0x7A5230), // 9 Forest
        (Spikes, 0xFF7EB6, 0xFFFFFF), // 10 Candy
        (Halo, 0x8C96A3, 0xD2D8E0), // 11 Steel
        (Bubbles, 0x7CC8FF, 0xFFFFFF), // 12 Sky
        (Bubbles, 0xFF9BD2, 0xFFE0F0), // 13 Bubblegum
        (Stars, 0x1B2A5C, 0xF5E27A), // 14 Night
        (Bubbles, 0xE8CC8A, 0xC49A52), // 15 Sand
        (Leaves, 0xFF7F6B, 0xFFB070), // 16 Coral
        (Bolts, 0x9BE03C, 0xE8FF8A), // 17 Lime
        (Bubbles, 0x7E3FB8, 0xC090F0), // 18 Grape
        (Leaves, 0x9AA0A6, 0xCDD1D6), // 19 Pebble
        (Flames, 0x8E2A1A, 0xFF7A2A), // 20 Ember
        (Petals, 0x7FC8F0, 0xE8F7FF), // 21 Glacier
        (Leaves, 0x6BC25A, 0xF5E05A), // 22 Meadow
        (Spikes, 0xF28A1E, 0x2A2A2A), // 23 Tiger
        (Spikes, 0xF4F4F4, 0x222222), // 24 Zebra
        (Horns, 0xF4F4F4, 0x222222), // 25 Panda
        (Gear, 0xE03C32, 0xF6C83A), // 26 Toy Brick
        (Gear, 0x3FC0E0, 0xE040B0), // 27 Pixel
        (Stars, 0x2B1B5E, 0xC9A6FF), // 28 Galaxy
        (Stars, 0x24306B, 0xFFE98A), // 29 Comet
        (Bolts, 0x6B7280, 0xFFD93B), // 30 Thunder
        (Halo, 0xF08A1C, 0x3A2A10), // 31 Pumpkin
        (Halo, 0xF8FBFF, 0xF28C28), // 32 Snowman
        (Spikes, 0xD8322A, 0xFFD35A), // 33 Lantern
        (Leaves, 0x3FA34D, 0x8EE07A), // 34 Clover
        (Bubbles, 0xF2B51E, 0xFFE08A), // 35 Honey
        (Halo, 0xFFB38A, 0xFF8FA0), // 36 Peach
        (Halo, 0x6B2D6E, 0xA86BB4), // 37 Plum
        (Gear, 0x4A5261, 0x6E7888), // 38 Slate
        (Halo, 0xC8703A, 0xF0B080), // 39 Copper
        (Petals, 0xF2C230, 0xFFEC9A), // 40 Gold Rush
        (Halo, 0xB8C0CA, 0xF2F5F8), // 41 Silver
        (Petals, 0x2FA36B, 0x9CE8C0), // 42 Jade
        (Petals, 0xC81E3A, 0xFF8A9A), // 43 Ruby
        (Petals, 0x1E4FC8, 0x8AB4FF), // 44 Sapphire
        (Halo, 0xE89A1E, 0xFFD070), // 45 Amber
        (Petals, 0x26262C, 0x6A6A78), // 46 Onyx
        (Halo, 0xF3EEE6, 0xD8D0EA), // 47 Pearl
        (Halo, 0xFFFFFF, 0xE8554E), // 48 Rainbow
        (Leaves, 0x5E7D3A, 0x34471F), // 49 Camo
        (Leaves, 0xD9B77A, 0xA5824A), // 50 Desert Camo
        (Leaves, 0xF0F4F8, 0xAEBBC8), // 51 Arctic Camo
        (Gear, 0xF4F4F4, 0x222222), // 52 Checkers
        (Spikes, 0xE8554E, 0xFFFFFF), // 53 Stripes
        (Bubbles, 0x4EA8E8, 0xFFFFFF), // 54 Polka
        (Gear, 0x1E5A3A, 0x5AF0A0), // 55 Circuit
        (Bubbles, 0x2F7FD6, 0xA8DCFF), // 56 Wave
        (Flames, 0xE8402A, 0xFFB020), // 57 Flame
        (Leaves, 0x4FB848, 0xB4EC8A), // 58 Leaf
        (Petals, 0xBDEBFF, 0xFFFFFF), // 59 Crystal
        (Bubbles, 0xBFE4FF, 0xFFFFFF), // 60 Cloud
        (Stars, 0x2A3566, 0xDDE3EA), // 61 Moon
        (Stars, 0x5A3CA0, 0xFFD23A), // 62 Star
        (Spikes, 0xFFD23A, 0xFF8A1F), // 63 Sun
        (Wings, 0x2A3566, 0xF4F4F4), // 64 Rocket
        (Gear, 0x9AA3AE, 0x40E0FF), // 65 Robot
        (Flames, 0x3E9A4A, 0xE8402A), // 66 Dragon
        (Horns, 0xF2B880, 0xFF9BB0), // 67 Kitten
        (Horns, 0xC89060, 0x6B4226), // 68 Puppy
        (Halo, 0xFFD93B, 0xFF8A1E), // 69 Duck
        (Crown, 0x6A2DA8, 0xF2C230), // 70 Royal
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
        var (pattern, primary, secondary) = Looks[id];
        return new SkinSpec(id, tier, pattern, new SKColor(0xFF000000 | primary), new SKColor(0xFF000000 | secondary));
    }
}
