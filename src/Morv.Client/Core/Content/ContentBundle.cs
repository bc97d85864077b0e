using System.IO.Compression;

namespace Morv.Client.Core.Content;

/// <summary>A content bundle: a zip file read in memory, within limits, into its named entries.</summary>
public sealed class ContentBundle
{
    /// <summary>Largest bundle file accepted, in bytes.</summary>
    public static long MaxBundleBytes { get; set; } = DefaultMaxBundleBytes;

    /// <summary>The usual limit of a bundle file, in bytes.</summary>
    public const long DefaultMaxBundleBytes = 32L * 1024 * 1024;

    /// <summary>Largest total of unpacked entries accepted, in bytes.</summary>
    public const long MaxUnpackedBytes = 96L * 1024 * 1024;

    /// <summary>Most entries accepted.</summary>
    public const int MaxEntries = 4096;

    private readonly Dictionary<string, byte[]> m_entries;

    private ContentBundle(string kind, Dictionary<string, byte[]> entries, byte[] file)
    {
        Kind = kind;
        m_entries = entries;
        File = file;
    }

    /// <summary>"map" or "skin".</summary>
    public string Kind { get; }

    /// <summary>The bundle file as it was read, for the cache.</summary>
    public byte[] File { get; }

    public IReadOnlyCollection<string> Names => m_entries.Keys;

    /// <summary>The bytes of an entry, or none.</summary>
    public byte[]? Get(string name) => m_entries.GetValueOrDefault(name);

    /// <summary>Reads a bundle file; a file that is not a zip within the limits gives none and the reason.</summary>
    public static ContentBundle? TryRead(string kind, byte[] file, out string error)
    {
        error = "";
        if (file.LongLength > MaxBundleBytes)
        {
            error = $"bundle of {file.LongLength} bytes is over the limit of {MaxBundleBytes}";
            return null;
        }

        try
        {
            using var zip = new ZipArchive(new MemoryStream(file, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries)
            {
                error = $"bundle holds {zip.Entries.Count} entries, over the limit of {MaxEntries}";
                return null;
            }

            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long unpacked = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                // The declared length may lie; the copy below counts what really comes out.
                var bytes = ReadLimited(entry, MaxUnpackedBytes - unpacked);
                if (bytes is null)
                {
                    error = $"bundle unpacks to more than {MaxUnpackedBytes} bytes";
                    return null;
                }

                unpacked += bytes.LongLength;
                entries[entry.FullName] = bytes;
            }

            return new ContentBundle(kind, entries, file);
        }
        catch (InvalidDataException e)
        {
            error = "bundle is not a readable zip file: " + e.Message;
            return null;
        }
    }

    private static byte[]? ReadLimited(ZipArchiveEntry entry, long room)
    {
        using var source = entry.Open();
        using var target = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = source.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (target.Length + read > room)
            {
                return null;
            }

            target.Write(buffer, 0, read);
        }

        return target.ToArray();
    }
}
