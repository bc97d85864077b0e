using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Client.Services;

namespace Morv.Client.Core;

/// <summary>The deployment's settings from "deployment.json" beside the program: hosts, links and remote settings.</summary>
public sealed record Deployment
{
    /// <summary>File name of the deployment settings.</summary>
    public const string FileName = "deployment.json";

    /// <summary>The centre's host, with ":port" when it is not 8081.</summary>
    public string Centre { get; init; } = "127.0.0.1:8081";

    /// <summary>Base URL of the content host, ending in "/".</summary>
    public string Content { get; init; } = "http://127.0.0.1:8081/content/";

    /// <summary>Base URL of the cloud-functions host.</summary>
    public string CloudFunctions { get; init; } = "";

    /// <summary>Base URL of the serverless function host.</summary>
    public string Lambda { get; init; } = "";

    /// <summary>The store page that the upgrade dialog opens.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The guest credential that the quick play carries; the game server must accept the same value.</summary>
    public string GuestCredential { get; init; } = "";

    /// <summary>The outside services' ids and addresses.</summary>
    public ServiceSettings Services { get; init; } = new();

    /// <summary>Remote settings by name: integers and texts.</summary>
    public IReadOnlyDictionary<string, JsonNode?> Remote { get; init; } = new Dictionary<string, JsonNode?>();

    /// <summary>A remote integer setting, or its default when absent or of another kind.</summary>
    public int RemoteInt(string name, int defaultValue) =>
        Remote.GetValueOrDefault(name) is JsonValue v && v.TryGetValue<int>(out var i) ? i : defaultValue;

    /// <summary>The settings file beside the program.</summary>
    public static Deployment LoadBesideProgram() => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>Reads the settings file; a missing file gives the defaults, a damaged one fails with its reason.</summary>
    public static Deployment Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Deployment();
        }

        if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject json)
        {
            throw new InvalidDataException(path + " is not a JSON object");
        }

        var defaults = new Deployment();
        return new Deployment
        {
            Centre = Text(json, "centre") ?? defaults.Centre,
            Content = Text(json, "content") ?? defaults.Content,
            CloudFunctions = Text(json, "cloudFunctions") ?? defaults.CloudFunctions,
            Lambda = Text(json, "lambda") ?? defaults.Lambda,
            StorePage = Text(json, "storePage") ?? defaults.StorePage,
            GuestCredential = Text(json, "guestCredential") ?? defaults.GuestCredential,
            Services = json["services"] is JsonObject services ? ServiceSettings.FromJson(services) : defaults.Services,
            Remote = json["remote"] is JsonObject remote
                ? remote.ToDictionary(p => p.Key, p => p.Value?.DeepClone())
                : defaults.Remote,
        };
    }

    /// <summary>Puts the settings where the client reads them.</summary>
    public void Apply()
    {
        var (host, port) = SplitHost(Centre);
        GameClient.UseSingleCentre(host);
        GameClient.CENTER_PORT = ":" + port.ToString(CultureInfo.InvariantCulture);
        HttpManager.url_cdn_aws = Content.EndsWith('/') ? Content : Content + "/";
        HttpManager.CloudFunctionsBaseUrl = CloudFunctions;
        HttpManager.LambdaBaseUrl = Lambda;
        GameConfig.UP_URL = StorePage;
        GameMessageFactory.GuestCredential = GuestCredential;
        RemoteSettings.Current = this;
        OutsideServices.Settings = Services;
    }

    private static (string Host, int Port) SplitHost(string centre)
    {
        var colon = centre.LastIndexOf(':');
        if (colon > 0 && !centre.EndsWith(']')
            && int.TryParse(centre.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is > 0 and <= ushort.MaxValue)
        {
            return (centre[..colon], port);
        }

        return (centre, 8081);
    }

    private static string? Text(JsonObject json, string name) =>
        json[name] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;
}
