/*
 * Tests the event bus, the package loader, the byte and path helpers and the save files against
 * real files in a temporary folder. The headless platform is pointed at that folder, so packages
 * written there by WriteZip, and save files with relative names, are found without further setup.
 * The bus and the package manager are process-wide, so both are reset on the way in and out.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Corvane;
using Corvane.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Kit;

[Collection(KitCollection.Name)]
public sealed class ServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kit").FullName;

    public ServicesTests()
    {
        Runtime.Reset(new HeadlessPlatform(_folder));
        EventSystem.Reset();
        AssetBundleManager.Reset();
    }

    public void Dispose()
    {
        AssetBundleManager.Reset();
        EventSystem.Reset();
        Runtime.Reset();
        // The folder goes last, after the services that worked in it have been reset.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_bus_calls_each_handler_once_in_order_and_ignores_changes_made_while_it_runs()
    {
        var calls = new List<string>();
        var bus = EventSystem.Instance;
        void Late(object? p) => calls.Add("late");
        void First(object? p)
        {
            calls.Add($"first {p}");
            // Added during the trigger, Late must wait for the next one; it is therefore missing
            // from the calls checked below.
            bus.AddEventListener("go", Late);
        }

        bus.AddEventListener("go", First);
        // Both conversions of First give equal delegates, so the bus can recognise the second as a
        // duplicate.
        bus.AddEventListener("go", First);
        bus.AddEventListener("go", p => calls.Add("second"));
        bus.TriggerEvent("go", 7);
        Assert.Equal(["first 7", "second"], calls);

        bus.RemoveAllEventListener("go");
        bus.TriggerEvent("go");
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Two_groups_hold_a_package_and_its_dependency_until_both_let_go()
    {
        // The manifest is itself a package and maps each package name to the names it depends on.
        WriteZip("StreamingAssets", ("AssetBundleManifest", """{"ui_menu_logo": ["shared"], "shared": []}"""));
        WriteZip("ui_menu_logo", ("logo.json", """{"w": 3}"""));
        WriteZip("shared", ("palette.txt", "red"));
        var manager = AssetBundleManager.Instance;

        // The name is given in mixed case while the file and the cache key are lower case, so the
        // loader has to fold it.
        var first = manager.LoadAndCacheAssetBundle<JsonNode>("UI_Menu_Logo", "logo", "one");
        Assert.Equal(3, first!["w"]!.GetValue<int>());
        manager.LoadAndCacheAssetBundle<JsonNode>("ui_menu_logo", "logo", "two");
        Assert.Equal(["shared", "ui_menu_logo"], manager.Cached.Keys.Order());

        manager.UnloadAssetBundle("one");
        // Group "two" still holds the logo package, and through it "shared", so neither may go
        // yet.
        Assert.Equal(2, manager.Cached.Count);
        manager.UnloadAssetBundle("two");
        Assert.Empty(manager.Cached);

        Assert.Equal("red", manager.LoadAssetBundle<string>("shared", "palette"));
        // LoadAssetBundle reads the asset without leaving its package in the cache, unlike the
        // grouped call.
        Assert.Empty(manager.Cached);
        Assert.Equal(3, Utils.AssetBundleLoad<JsonNode>("UI/Menu/logo")!["w"]!.GetValue<int>());
        Assert.Null(manager.LoadAssetBundle<string>("absent", "x"));
    }

    [Theory]
    [InlineData("A/B/c", "A_B_c", "c")]
    [InlineData("c", "c", "c")]
    [InlineData("Data/level1", "Data_level1", "level1")]
    public void Paths_split_into_package_and_asset(string path, string package, string asset) =>
        Assert.Equal((package, asset), Utils.Split(path));

    [Fact]
    public void Numbers_go_big_endian_and_platforms_have_names()
    {
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 1], Utils.Long2Bytes(1));
        Assert.Equal(1, Utils.BytesToLong([0, 0, 0, 0, 0, 0, 0, 1]));
        // The first byte carries the sign bit, so 0x80 there makes the number negative.
        Assert.True(Utils.BytesToLong([0x80, 0, 0, 0, 0, 0, 0, 0]) < 0);
        Assert.Throws<IndexOutOfRangeException>(() => Utils.BytesToLong([1, 2]));
        Assert.Equal(["editor", "osx", "windows", "ios", "android", "webgl", "wp", "others"],
            new[] { 7, 1, 2, 8, 11, 17, 21, 99 }.Select(Utils.GetPlatformName));
    }

    [Fact]
    public void Save_files_replace_whole_and_a_failed_save_leaves_the_old_one()
    {
        SaveFile.Save("state.json", new JsonObject { ["n"] = 1 });
        Assert.Equal(1, SaveFile.Load("state.json")!["n"]!.GetValue<int>());
        File.WriteAllText(Path.Combine(_folder, "empty.json"), "");
        Assert.Null(SaveFile.Load("empty.json"));
        Assert.Null(SaveFile.Load("missing.json"));

        var target = Path.Combine(_folder, "state.json");
        // A folder with the temporary file's name blocks the write before the real file is
        // touched, so the old content must survive.
        Directory.CreateDirectory(target + ".tmp");
        // SystemException covers both IOException and UnauthorizedAccessException, either of which
        // opening a folder as a file may raise.
        Assert.ThrowsAny<SystemException>(() => SaveFile.Save(target, "broken"));
        Assert.Equal(1, SaveFile.Load("state.json")!["n"]!.GetValue<int>());

        var other = Path.Combine(_folder, "other.txt");
        SaveFile.Save(other, "new");
        SaveFile.Move(other, target);
        Assert.Equal("new", File.ReadAllText(target));
        Assert.False(File.Exists(other));
    }

    private void WriteZip(string name, params (string File, string Text)[] entries)
    {
        using var zip = ZipFile.Open(Path.Combine(_folder, name), ZipArchiveMode.Create);
        foreach (var (file, text) in entries)
        {
            // The stream must close before the next turn, since an archive in Create mode allows
            // one open entry at a time.
            using var stream = zip.CreateEntry(file).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }
}
