namespace Morv.Client.Core.Records;

/// <summary>One entry of the vehicle table, as the vehicles answer fills it.</summary>
public sealed class Vehicle
{
    public byte idv { get; set; }

    public byte face { get; set; }

    public string? name { get; set; }

    public string? desc { get; set; }

    public short price { get; set; }

    public short hpv { get; set; }

    public short speedv { get; set; }

    public short star { get; set; }
}
