/*
 * Checks how a deployment file's service settings are read, merged with the defaults and handed to
 * the running services. The tests write their JSON to a temporary folder and load it from there,
 * so the real loader does the work; the last one loads the shipped file instead.
 */
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Tests.Core;
using Morv.Testing;

namespace Morv.Client.Tests.Services;

[Collection(CoreState.Name)]
public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("morv-services-").FullName;

    public void Dispose()
    {
        // Applying a deployment changes static settings, which would otherwise reach the tests
        // that follow.
        OutsideServices.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void The_deployment_s_services_replace_the_defaults_they_name_and_reach_the_services_when_applied()
    {
        var deployment = Load("""
            { "centre": "127.0.0.1:8081",
              "services": { "gameAdsRewardedId": "unit-r", "leaderboardTitleId": "T9", "siteLink": "https://play.example/" } }
            """);
        var defaults = new ServiceSettings();
        // The comparison covers the whole record, so it also proves that the settings the file
        // does not name kept their defaults.
        Assert.Equal(defaults with { GameAdsRewardedId = "unit-r", LeaderboardTitleId = "T9", SiteLink = "https://play.example/" },
            deployment.Services);

        deployment.Apply();
        Assert.Same(deployment.Services, OutsideServices.Settings);
        // A file without a services section yields the defaults.
        Assert.Equal(defaults, Load("""{ "centre": "127.0.0.1:8081" }""").Services);
    }

    [Theory]
    [InlineData("""{ "services": { "siteLnk": "https://play.example/" } }""", "siteLnk")]
    [InlineData("""{ "services": { "siteLink": 5 } }""", "siteLink")]
    public void A_misspelt_name_or_a_value_that_is_no_text_fails_with_its_name(string json, string name)
    {
        var failure = Assert.ThrowsAny<Exception>(() => Load(json));
        Assert.Contains(name, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_deployment_names_every_service_setting_with_its_default()
    {
        var shipped = Path.Combine(Repository.Root, "src", "Morv.Desktop", Deployment.FileName);
        var services = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(shipped))!["services"]!;
        // A property added to the settings fails this test until the shipped file names it too.
        Assert.Equal(typeof(ServiceSettings).GetProperties().Length, services.Count);
        Assert.Equal(new ServiceSettings(), Deployment.Load(shipped).Services);
    }

    private Deployment Load(string json)
    {
        // A further call in the same test overwrites the file, so a deployment has to be loaded
        // before the next text is written.
        var path = Path.Combine(m_folder, Deployment.FileName);
        File.WriteAllText(path, json);
        return Deployment.Load(path);
    }
}
