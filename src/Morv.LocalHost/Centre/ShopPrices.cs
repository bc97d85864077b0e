namespace Morv.LocalHost.Centre;

/// <summary>The host's prices and what each shop item grants: boosts by name ("xp", "lv", "aim" and a length) and skins by key.</summary>
internal static class ShopPrices
{
    public const int BoostXp = 0, BoostLevel = 1, BoostAim = 2;

    /// <summary>What a permanent boost shows as its remaining time: ten years, milliseconds.</summary>
    public const long ForeverMs = 315_360_000_000;

    /// <summary>A boost item: its type, length (none for a permanent one), price and whether it is paid in gems.</summary>
    public sealed record Boost(int Type, long? LengthMs, int Price, bool Gems);

    public static Boost? FindBoost(string name)
    {
        var type = name.StartsWith("xp", StringComparison.Ordinal) ? BoostXp
            : name.StartsWith("lv", StringComparison.Ordinal) ? BoostLevel
            : name.StartsWith("aim", StringComparison.Ordinal) ? BoostAim : -1;
        if (type < 0) return null;
        var length = name[(type == BoostAim ? 3 : 2)..];
        var unit = type switch { BoostXp => 150, BoostLevel => 200, _ => 150 };
        return length switch
        {
            "1h" => new Boost(type, 3_600_000, unit, false),
            "24h" or "1d" => new Boost(type, 86_400_000, unit * 6, false),
            "7d" => new Boost(type, 604_800_000, unit * 20, false),
            "forever" => new Boost(type, null, 200 + type * 25, true),
            _ => null,
        };
    }
}
