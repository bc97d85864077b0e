namespace Morv.LocalHost.Content;

/// <summary>The 71 skins on offer: veterans 0-9, skins for coins 10-49 and VIP skins for gems 50-70.</summary>
internal static class SkinCatalogue
{
    public const int Count = 71, FirstCoinSkin = 10, FirstVipSkin = 50;

    /// <summary>The veteran skin every new account starts with.</summary>
    public const int StarterSkin = 0;

    private static readonly uint[] Palette =
    [
        0xFFE8554E, 0xFF4EA8E8, 0xFF6BD35A, 0xFFF2C230, 0xFFB063E0, 0xFFF08A3C, 0xFF3CD0C0, 0xFFE85AA8,
        0xFF8A8F9C, 0xFF2F6FD6, 0xFFD63F2F, 0xFF9BE05A, 0xFFFFF0A0, 0xFF5A3CA0, 0xFF40E0FF, 0xFFFFFFFF,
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
        return new SkinOffer(id, kind, price, status, Palette[id % 16], Palette[(id * 7 + 5) % 16], kind == SkinOffer.KindVip ? 4 + id % 2 : id % 4);
    }
}
