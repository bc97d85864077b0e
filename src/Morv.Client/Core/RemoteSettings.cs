namespace Morv.Client.Core;

/// <summary>The platform's remote configuration, served from the deployment's settings.</summary>
public static class RemoteSettings
{
    /// <summary>The deployment whose remote settings are served.</summary>
    public static Deployment Current { get; set; } = new();

    /// <summary>A remote integer setting, or its default.</summary>
    public static int GetInt(string name, int defaultValue) => Current.RemoteInt(name, defaultValue);

    public static void Reset() => Current = new Deployment();
}
