namespace Morv.Client.Core.Records;

/// <summary>The vehicle table; replaced whole by the vehicles answer, read by nothing.</summary>
public sealed class VehicleManager
{
    public Vehicle[] allVehicles { get; set; } = [];
}
