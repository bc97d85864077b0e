namespace Morv.Client.Net;

/// <summary>The centre endpoints: deployment settings that the application core fills at start-up.</summary>
public sealed partial class GameClient
{
    /// <summary>The production centre host.</summary>
    public static string CENTER_PRD { get; set; } = "";

    /// <summary>The test centre host; no continent code selects it.</summary>
    public static string CENTER_TEST { get; set; } = "";

    /// <summary>The default centre, for continent codes without a regional centre and as the fall-back.</summary>
    public static string CENTER_ADDRESS { get; set; } = "";

    /// <summary>Regional centre hosts, one per continent code.</summary>
    public static string CENTER_RU { get; set; } = "";

    /// <inheritdoc cref="CENTER_RU"/>
    public static string CENTER_EU { get; set; } = "";

    /// <inheritdoc cref="CENTER_RU"/>
    public static string CENTER_US { get; set; } = "";

    /// <inheritdoc cref="CENTER_RU"/>
    public static string CENTER_ME { get; set; } = "";

    /// <inheritdoc cref="CENTER_RU"/>
    public static string CENTER_NEU { get; set; } = "";

    /// <inheritdoc cref="CENTER_RU"/>
    public static string CENTER_SA { get; set; } = "";

    /// <summary>A centre host that no continent code selects.</summary>
    public static string CENTER_AS { get; set; } = "";

    /// <summary>Appended to a centre host.</summary>
    public static string CENTER_PORT { get; set; } = ":8081";

    /// <summary>Sets every host to <paramref name="host"/> (one centre for all regions, as a local host serves).</summary>
    public static void UseSingleCentre(string host)
    {
        CENTER_PRD = CENTER_TEST = CENTER_ADDRESS = host;
        CENTER_RU = CENTER_EU = CENTER_US = CENTER_ME = CENTER_NEU = CENTER_SA = CENTER_AS = host;
    }

    private static void ResetCentreSettings()
    {
        UseSingleCentre("");
        CENTER_PORT = ":8081";
    }
}
