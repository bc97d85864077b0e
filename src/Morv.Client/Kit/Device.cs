namespace Corvane.Core;

/// <summary>Texts that describe the device, for scenes of the kit that want to show or send them.</summary>
public static class Device
{
    public static string Id { get; set; } = "";

    public static string MacAddress { get; set; } = "";

    public static string Type { get; set; } = "";

    public static string OSType { get; set; } = "";

    public static string OSVersion { get; set; } = "";

    public static string LocaleLanguage { get; set; } = "";

    public static string LocaleZone { get; set; } = "";
}
