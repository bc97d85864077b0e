namespace Morv.Client.Services.Rankings;

/// <summary>One statistic to upload: its name ("ffa", "tag", "survive", "time") and the value.</summary>
public sealed record StatisticUpdate(string StatisticName, int Value);
