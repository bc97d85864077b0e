namespace Morv.Client.Art.Skins;

/// <summary>How a skin is had: earned as a veteran, bought with coins, or given to VIP players.</summary>
public enum SkinTier
{
    Veteran = 0,
    Coin = 2,
    Vip = 3,
}
