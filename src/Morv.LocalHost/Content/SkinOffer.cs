namespace Morv.LocalHost.Content;

/// <summary>One skin of the store: id, kind (0 veteran, 2 for coins, 3 VIP for gems), price, status and its look.</summary>
internal sealed record SkinOffer(int Id, int Kind, int Price, int Status, uint Primary, uint Secondary, SkinMotif Motif)
{
    public const int KindVeteran = 0, KindCoins = 2, KindVip = 3;
    public const int StatusClosed = 0, StatusOpen = 1, StatusLimited = 10, StatusSale = 50;

    /// <summary>The item key by which the skin is bought and granted.</summary>
    public string Key => "skin-" + Id;
}
