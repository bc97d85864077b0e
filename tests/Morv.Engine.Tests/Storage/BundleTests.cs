/*
 * Checks that zip bundles are read wholly from memory and cached on disk by name and version. Zip
 * builds every archive the tests need, so no fixture files are involved. xUnit makes a new
 * instance for each test, so each one starts from a reset runtime and an empty folder of its own.
 * The cache test is one sequence, and its later steps rely on what earlier ones left in the
 * folder.
 */
using System.IO.Compression;
using System.Text;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Engine.Tests.Storage;

public sealed class BundleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public BundleTests() => Runtime.Reset();

    public void Dispose()
    {
        EngineLog.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void A_bundle_reads_its_files_in_memory()
    {
        // The second entry holds plain text under a picture's name, so it is found but does not
        // decode; ReadImage answers null instead of throwing.
        var bundle = Bundle.Read("map", Zip(("map.json", "{\"row\":2}"), ("skin/3.png", "not a picture")));
        Assert.Equal("{\"row\":2}", bundle.ReadText("map.json"));
        Assert.True(bundle.Contains("skin/3.png"));
        Assert.Null(bundle.ReadImage("skin/3.png"));
        Assert.Null(bundle.ReadBytes("missing"));
    }

    [Fact]
    public void A_bundle_above_its_limit_packed_or_unpacked_is_refused()
    {
        // The 4000 equal letters pack to under 1000 bytes, though the zip's own headers alone
        // exceed 100. A limit of 100 is thus broken by the packed size, and 2000 only by the
        // unpacked size.
        var small = Zip(("a.txt", new string('a', 4000)));
        Assert.True(small.Length < 1000);
        Assert.Throws<InvalidDataException>(() => Bundle.Read("big", small, maxBytes: 100));
        Assert.Throws<InvalidDataException>(() => Bundle.Read("bomb", small, maxBytes: 2000));
        Assert.Throws<InvalidDataException>(() => Bundle.Read("junk", Encoding.UTF8.GetBytes("not a zip")));
    }

    [Fact]
    public void The_cache_keeps_one_version_per_name_and_refuses_paths_outside_it()
    {
        var cache = new BundleCache(_folder.Path);
        cache.Store("map", "3", Zip(("map.json", "3")));
        cache.Store("skin", "1", Zip(("skin/1.png", "x")));
        // Storing version 4 removes version 3 of the same name, while the other name keeps its
        // file.
        cache.Store("map", "4", Zip(("map.json", "4")));

        Assert.False(cache.Has("map", "3"));
        Assert.Equal("4", cache.TryLoad("map", "4")!.ReadText("map.json"));
        Assert.True(cache.Has("skin", "1"));
        Assert.Null(cache.TryLoad("map", "5"));
        Assert.Throws<InvalidDataException>(() => cache.Store("map", "6", [1, 2, 3]));
        Assert.False(cache.Has("map", "6"));

        // Name and version both go through the check, as both become part of a file name.
        foreach (var name in new[] { "../evil", "a/b", "..", "", ".hidden", "x\\y" })
        {
            Assert.Throws<ArgumentException>(() => cache.Has(name, "1"));
            Assert.Throws<ArgumentException>(() => cache.Has("map", name));
        }

        File.WriteAllText(Path.Combine(_folder.Path, "skin@1.zip"), "damaged");
        Assert.Null(cache.TryLoad("skin", "1"));
        Assert.False(cache.Has("skin", "1"));
    }

    private static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var memory = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so the bytes may be taken
        // only after this block.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in files)
            {
                // An archive being created allows one open entry at a time, so each stream must
                // close before the next pass.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return memory.ToArray();
    }
}
