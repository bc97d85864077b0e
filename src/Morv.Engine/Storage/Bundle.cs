using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Morv.Engine.Storage;

/// <summary>
/// A zip file of content read whole into memory: its files by name. Nothing is written to the disk, and the
/// archive and its unpacked files together must stay within a size limit, whatever its headers claim.
/// </summary>
public sealed class Bundle
{
    /// <summary>The limit of a bundle when none is given: 16 MiB.</summary>
    public const long DefaultMaxBytes = 16L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _files;

    private Bundle(string name, Dictionary<string, byte[]> files)
    {
        Name = name;
        _files = files;
    }

    public string Name { get; }

    public IReadOnlyCollection<string> FileNames => _files.Keys;

    /// <summary>
    /// Reads a bundle from the bytes of a zip file. Fails with <see cref="InvalidDataException"/> when the bytes
    /// are not a zip file or the archive or its unpacked content exceed <paramref name="maxBytes"/>.
    /// </summary>
    public static Bundle Read(string name, ReadOnlyMemory<byte> zip, long maxBytes = DefaultMaxBytes)
    {
        if (zip.Length > maxBytes)
        {
            throw new InvalidDataException($"Bundle {name} is {zip.Length} bytes, above its limit of {maxBytes}");
        }

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var budget = maxBytes;
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip.ToArray(), writable: false), ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                var bytes = ReadLimited(entry, ref budget, name);
                files[entry.FullName.Replace('\\', '/')] = bytes;
            }
        }
        catch (Exception exception) when (exception is not InvalidDataException && exception is IOException or NotSupportedException)
        {
            throw new InvalidDataException($"Bundle {name} is not a readable zip file: {exception.Message}", exception);
        }

        return new Bundle(name, files);
    }

    public bool Contains(string fileName) => _files.ContainsKey(fileName);

    /// <summary>The bytes of a file; null when the bundle has no such file.</summary>
    public byte[]? ReadBytes(string fileName) => _files.GetValueOrDefault(fileName);

    /// <summary>The UTF-8 text of a file; null when absent.</summary>
    public string? ReadText(string fileName) => ReadBytes(fileName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>A picture (PNG and the like) of a file; null when absent or not a picture.</summary>
    public SKImage? ReadImage(string fileName) => ReadBytes(fileName) is { } bytes ? SKImage.FromEncodedData(bytes) : null;

    private static byte[] ReadLimited(ZipArchiveEntry entry, ref long budget, string name)
    {
        // The size in the header is not trusted: the stream is read with a hard stop at the remaining budget.
        using var stream = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            budget -= read;
            if (budget < 0)
            {
                throw new InvalidDataException($"Bundle {name} unpacks to more than its limit");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
