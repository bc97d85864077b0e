namespace Morv.LocalHost.Centre;

/// <summary>One player account as the centre keeps it.</summary>
internal sealed record Account
{
    public required int Id { get; init; }
    public string Nickname { get; init; } = "";
    public string Nation { get; init; } = "";
    public int Channel { get; init; }
    public int Coins { get; init; }
    public int Gems { get; init; }
    public int Medals { get; init; }
    /// <summary>Boost ends, milliseconds of the host's clock: double experience, higher start, aim assist.</summary>
    public long XpUntil { get; init; }
    public long LevelUntil { get; init; }
    public long AimUntil { get; init; }
    public bool AimForever { get; init; }
    public bool Start25Forever { get; init; }
    public bool DoubleXpForever { get; init; }
    public bool NoAds { get; init; }
    public int VipState { get; init; }
    public bool SlotFree { get; init; }
    public int RewardCoin { get; init; }
    /// <summary>When idle coins were last paid out, milliseconds.</summary>
    public long IdleSince { get; init; }
    public long LastPay { get; init; }
    public bool Start15 { get; init; }
    public bool Kept { get; init; }
    public IReadOnlyList<int> Skins { get; init; } = [];
    public string TeamCode { get; init; } = "";
    public short TeamMode { get; init; }

    public bool IsVip => VipState > 0;
}
