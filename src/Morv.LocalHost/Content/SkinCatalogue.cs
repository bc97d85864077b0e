namespace Morv.LocalHost.Content;

/// <summary>The skins on offer: eight veteran skins, ten for coins and eight VIP skins for gems.</summary>
internal static class SkinCatalogue
{
    private static readonly uint[] Palette =
    [
        0xFFE8554E, 0xFF4EA8E8, 0xFF6BD35A, 0xFFF2C230, 0xFFB063E0, 0xFFF08A3C, 0xFF3CD0C0, 0xFFE85AA8,
        0xFF8A8F9C, 0xFF2F6FD6, 0xFFD63F2F, 0xFF9BE05A, 0xFFFFF0A0, 0xFF5A3CA0, 0xFF40E0FF, 0xFFFFFFFF,
    ];

    public static IReadOnlyList<SkinOffer> All { get; } = Build();

    public static SkinOffer? Find(int id) => All.FirstOrDefault(s => s.Id == id);

    private static List<SkinOffer> Build()
    {
        var list = new List<SkinOffer>();
        for (var i = 0; i < 8; i++)
            list.Add(new SkinOffer(1 + i, SkinOffer.KindVeteran, 0, SkinOffer.StatusOpen, Palette[i], Palette[(i + 5) % 16], i % 4));
        for (var i = 0; i < 10; i++)
        {
            var status = i switch { 2 => SkinOffer.StatusSale, 7 => SkinOffer.StatusLimited, _ => SkinOffer.StatusOpen };
            list.Add(new SkinOffer(11 + i, SkinOffer.KindCoins, 300 + i * 100, status, Palette[(i + 3) % 16], Palette[(i + 9) % 16], (i + 1) % 4));
        }
        for (var i = 0; i < 8; i++)
            list.Add(new SkinOffer(21 + i, SkinOffer.KindVip, 20 + i * 5, SkinOffer.StatusOpen, Palette[(i + 8) % 16], Palette[(i + 12) % 16], 4 + i % 2));
        return list;
    }
}
