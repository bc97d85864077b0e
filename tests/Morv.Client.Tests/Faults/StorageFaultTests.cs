using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Storage;

namespace Morv.Client.Tests.Faults;

/// <summary>The data folder gone wrong: a damaged cache, a save cut off by a kill, and a folder that cannot be written.</summary>
[Collection(CoreState.Name)]
public sealed class StorageFaultTests
{
    [Fact]
    public async Task A_damaged_cache_is_fetched_again_and_the_battle_plays()
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();
        await FaultJourney.NameAccountAsync(server, folder.Path, "Tindra");
        var cache = Path.Combine(folder.Path, BundleCache.FolderName);
        var bundles = Directory.GetFiles(cache, "*" + BundleCache.Extension);
        Assert.NotEmpty(bundles);
        foreach (var (bundle, i) in bundles.Select((b, i) => (b, i)))
        {
            // Cut short, emptied, or overwritten with noise.
            var bytes = File.ReadAllBytes(bundle);
            File.WriteAllBytes(bundle, (i % 3) switch
            {
                0 => bytes[..(bytes.Length / 2)],
                1 => [],
                _ => [.. Enumerable.Range(0, bytes.Length).Select(b => (byte)(b * 31))],
            });
        }

        await using var journey = FaultJourney.ReturnToModes(server, folder.Path);
        journey.EnterBattle();
        Assert.True(journey.Drives(), "the tank does not drive on the map fetched again");
        Assert.All(Directory.GetFiles(cache, "*" + BundleCache.Extension), b => Assert.True(new FileInfo(b).Length > 100, $"{b} is still damaged"));
        Assert.True(journey.ErrorsBut(FaultJourney.ExpectedErrors).Count == 0, string.Join(" | ", journey.Errors));
    }

    [Fact]
    public async Task A_save_killed_half_way_leaves_the_settings_whole_and_the_next_save_succeeds()
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();
        await FaultJourney.NameAccountAsync(server, folder.Path, "Alaric");
        var settings = Path.Combine(folder.Path, SettingsStore.FileName);
        var whole = File.ReadAllText(settings);

        // A kill during a save stops it before the rename: the half-written file beside the settings is all it leaves.
        File.WriteAllText(settings + ".tmp", whole[..(whole.Length / 2)]);

        await using var journey = FaultJourney.ReturnToModes(server, folder.Path);
        Assert.Equal("Alaric", Settings.Store.GetString(GameConfig.PP_NAME));
        Settings.Store.Save();
        Assert.False(File.Exists(settings + ".tmp"), "the half-written file is still there after a save");
        Assert.Contains("Alaric", File.ReadAllText(settings), StringComparison.Ordinal);
        Assert.True(journey.ErrorsBut(FaultJourney.ExpectedErrors).Count == 0, string.Join(" | ", journey.Errors));
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_written_still_lets_the_player_sign_in_and_play()
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost();

        // Nothing can be written: a folder stands where each file would go, and a file where the cache's folder
        // would, whatever the rights of the user running the tests.
        foreach (var blocked in new[] { SettingsStore.FileName + ".tmp", SettingsStore.FileName, "analytics.log", "analytics.log.tmp" })
        {
            Directory.CreateDirectory(Path.Combine(folder.Path, blocked));
        }

        File.WriteAllText(Path.Combine(folder.Path, BundleCache.FolderName), "");

        await using var journey = FaultJourney.Open(server, folder.Path);
        journey.Click("StartMenu/register/guest");
        journey.Type("nickname/nickName", "Wystan");
        journey.Click("nickname/start");
        journey.Play(() => journey.IsPressable("StartMenu/tutorial/start") || journey.AnyModePressable(), "the tutorial's offer or the modes");
        Assert.Equal("Wystan", journey.Store.Summoner.lolName);
        Assert.Equal("Wystan", Settings.Store.GetString(GameConfig.PP_NAME));
        Assert.All(journey.Errors, e => Assert.True(
            FaultJourney.ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal)) || e.Contains("Could not", StringComparison.Ordinal), e));
    }
}
