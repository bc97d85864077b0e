using static Morv.LocalHost.Content.SkinMotif;

namespace Morv.LocalHost.Content;

/// <summary>The 71 skins on offer: veterans 0-9, skins for coins 10-49 and VIP skins for gems 50-70.</summary>
internal static class SkinCatalogue
{
    public const int Count = 71, FirstCoinSkin = 10, FirstVipSkin = 50;

    /// <summary>The veteran skin every new account starts with.</summary>
    public const int StarterSkin = 0;

    /// <summary>
    /// Each skin's look by id: disc colour, figure colour (0xAARRGGBB) and figure, chosen to match the name and the
    /// description the players read for that id. The client's own table of skins holds the same colours.
    /// </summary>
    private static readonly (uint Primary, uint Secondary, SkinMotif Motif)[] Looks =
    [
        (0xFF6E8B3D, 0xFFC9B77A, Band), // 0 Classic
        (0xFF7FE0B8, 0xFF2E9E6E, Leaves), // 1 Mint
        (0xFFF28C38, 0xFFFFD84A, Sun), // 2 Sunset
        (0xFF1F5FBF, 0xFF7CCBFF, Wave), // 3 Ocean
        (0xFFF7E03C, 0xFFFFF7B0, Rings), // 4 Lemon
        (0xFFC8234A, 0xFF7B3FA0, Dots), // 5 Berry
        (0xFF7B4A2E, 0xFFA8714A, Checks), // 6 Cocoa
        (0xFFEAF6FF, 0xFF8ECFF0, Gem), // 7 Frost
        (0xFFD8341E, 0xFFFF9A1F, Flame), // 8 Lava
        (0xFF3E8E41, 0xFF7A5230, Camo), // 9 Forest
        (0xFFFF7EB6, 0xFFFFFFFF, Stripes), // 10 Candy
        (0xFF8C96A3, 0xFFD2D8E0, Band), // 11 Steel
        (0xFF7CC8FF, 0xFFFFFFFF, Cloud), // 12 Sky
        (0xFFFF9BD2, 0xFFFFE0F0, Dots), // 13 Bubblegum
        (0xFF1B2A5C, 0xFFF5E27A, Stars), // 14 Night
        (0xFFE8CC8A, 0xFFC49A52, Wave), // 15 Sand
        (0xFFFF7F6B, 0xFFFFB070, Leaves), // 16 Coral
        (0xFF9BE03C, 0xFFE8FF8A, Bolt), // 17 Lime
        (0xFF7E3FB8, 0xFFC090F0, Dots), // 18 Grape
        (0xFF9AA0A6, 0xFFCDD1D6, Camo), // 19 Pebble
        (0xFF8E2A1A, 0xFFFF7A2A, Flame), // 20 Ember
        (0xFF7FC8F0, 0xFFE8F7FF, Gem), // 21 Glacier
        (0xFF6BC25A, 0xFFF5E05A, Leaves), // 22 Meadow
        (0xFFF28A1E, 0xFF2A2A2A, Stripes), // 23 Tiger
        (0xFFF4F4F4, 0xFF222222, Stripes), // 24 Zebra
        (0xFFF4F4F4, 0xFF222222, Ears), // 25 Panda
        (0xFFE03C32, 0xFFF6C83A, Checks), // 26 Toy Brick
        (0xFF3FC0E0, 0xFFE040B0, Checks), // 27 Pixel
        (0xFF2B1B5E, 0xFFC9A6FF, Stars), // 28 Galaxy
        (0xFF24306B, 0xFFFFE98A, Star), // 29 Comet
        (0xFF6B7280, 0xFFFFD93B, Bolt), // 30 Thunder
        (0xFFF08A1C, 0xFF3A2A10, Face), // 31 Pumpkin
        (0xFFF8FBFF, 0xFFF28C28, Face), // 32 Snowman
        (0xFFD8322A, 0xFFFFD35A, Sun), // 33 Lantern
        (0xFF3FA34D, 0xFF8EE07A, Leaves), // 34 Clover
        (0xFFF2B51E, 0xFFFFE08A, Wave), // 35 Honey
        (0xFFFFB38A, 0xFFFF8FA0, Rings), // 36 Peach
        (0xFF6B2D6E, 0xFFA86BB4, Band), // 37 Plum
        (0xFF4A5261, 0xFF6E7888, Checks), // 38 Slate
        (0xFFC8703A, 0xFFF0B080, Rings), // 39 Copper
        (0xFFF2C230, 0xFFFFEC9A, Gem), // 40 Gold Rush
        (0xFFB8C0CA, 0xFFF2F5F8, Rings), // 41 Silver
        (0xFF2FA36B, 0xFF9CE8C0, Gem), // 42 Jade
        (0xFFC81E3A, 0xFFFF8A9A, Gem), // 43 Ruby
        (0xFF1E4FC8, 0xFF8AB4FF, Gem), // 44 Sapphire
        (0xFFE89A1E, 0xFFFFD070, Rings), // 45 Amber
        (0xFF26262C, 0xFF6A6A78, Gem), // 46 Onyx
        (0xFFF3EEE6, 0xFFD8D0EA, Rings), // 47 Pearl
        (0xFFFFFFFF, 0xFFE8554E, Rainbow), // 48 Rainbow
        (0xFF5E7D3A, 0xFF34471F, Camo), // 49 Camo
        (0xFFD9B77A, 0xFFA5824A, Camo), // 50 Desert Camo
        (0xFFF0F4F8, 0xFFAEBBC8, Camo), // 51 Arctic Camo
        (0xFFF4F4F4, 0xFF222222, Checks), // 52 Checkers
        (0xFFE8554E, 0xFFFFFFFF, Stripes), // 53 Stripes
        (0xFF4EA8E8, 0xFFFFFFFF, Dots), // 54 Polka
        (0xFF1E5A3A, 0xFF5AF0A0, Circuit), // 55 Circuit
        (0xFF2F7FD6, 0xFFA8DCFF, Wave), // 56 Wave
        (0xFFE8402A, 0xFFFFB020, Flame), // 57 Flame
        (0xFF4FB848, 0xFFB4EC8A, Leaves), // 58 Leaf
        (0xFFBDEBFF, 0xFFFFFFFF, Gem), // 59 Crystal
        (0xFFBFE4FF, 0xFFFFFFFF, Cloud), // 60 Cloud
        (0xFF2A3566, 0xFFDDE3EA, Moon), // 61 Moon
        (0xFF5A3CA0, 0xFFFFD23A, Star), // 62 Star
        (0xFFFFD23A, 0xFFFF8A1F, Sun), // 63 Sun
        (0xFF2A3566, 0xFFF4F4F4, Rocket), // 64 Rocket
        (0xFF9AA3AE, 0xFF40E0FF, Circuit), // 65 Robot
        (0xFF3E9A4A, 0xFFE8402A, Flame), // 66 Dragon
        (0xFFF2B880, 0xFFFF9BB0, Ears), // 67 Kitten
        (0xFFC89060, 0xFF6B4226, Ears), // 68 Puppy
        (0xFFFFD93B, 0xFFFF8A1E, Face), // 69 Duck
        (0xFF6A2DA8, 0xFFF2C230, Crown), // 70 Royal
    ];

    public static IReadOnlyList<SkinOffer> All { get; } = [.. Enumerable.Range(0, Count).Select(Make)];

    public static SkinOffer? Find(int id) => id >= 0 && id < Count ? All[id] : null;

    private static SkinOffer Make(int id)
    {
        var (kind, price) = id switch
        {
            < FirstCoinSkin => (SkinOffer.KindVeteran, 0),
            < FirstVipSkin => (SkinOffer.KindCoins, 300 + (id - FirstCoinSkin) * 25),
            _ => (SkinOffer.KindVip, 20 + (id - FirstVipSkin) * 2),
        };
        var status = id % 13 == 5 ? SkinOffer.StatusSale : id % 17 == 9 ? SkinOffer.StatusLimited : SkinOffer.StatusOpen;
        var (primary, secondary, motif) = Looks[id];
        return new SkinOffer(id, kind, price, status, primary, secondary, motif);
    }
}
