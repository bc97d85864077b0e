using System.IO.Compression;
using System.Text;

namespace Morv.LocalHost.Content;

/// <summary>Builds the two content bundles once: the map bundle (map.json) and the skin bundle (skin/&lt;id&gt;.png).</summary>
internal sealed class ContentBundles
{
    private readonly Lazy<byte[]> _map = new(BuildMap);
    private readonly Lazy<byte[]> _skin = new(BuildSkin);

    /// <summary>The bundle behind a content file name such as "map3and", or none.</summary>
    public byte[]? Find(string fileName)
    {
        if (fileName == "map" + MapCatalogue.Version + "and") return _map.Value;
        if (fileName == "skin" + MapCatalogue.SkinVersion + "and") return _skin.Value;
        return null;
    }

    private static byte[] BuildMap() => Zip([("map.json", Encoding.UTF8.GetBytes(MapCatalogue.ToJson()))]);

    private static byte[] BuildSkin() =>
        Zip(SkinCatalogue.All.Select(s => ($"skin/{s.Id}.png", SkinPainter.PaintPng(s))).ToList());

    private static byte[] Zip(IReadOnlyList<(string Name, byte[] Data)> entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                using var output = entry.Open();
                output.Write(data);
            }
        return stream.ToArray();
    }
}
