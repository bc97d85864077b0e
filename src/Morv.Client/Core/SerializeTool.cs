using System.Text.Json;

namespace Morv.Client.Core;

/// <summary>Values and lists as JSON, and lists read back from a file.</summary>
public static class SerializeTool
{
    /// <summary>A value as UTF-8 JSON.</summary>
    public static byte[] Serialize<T>(T t) => JsonSerializer.SerializeToUtf8Bytes(t);

    /// <summary>A list as a UTF-8 JSON array.</summary>
    public static byte[] Serialize<T>(List<T> list) => JsonSerializer.SerializeToUtf8Bytes(list);

    /// <summary>The list in a file, or none when the file does not exist or is empty; a damaged file fails.</summary>
    public static List<T>? Deserialize<T>(string fileName)
    {
        if (!File.Exists(fileName))
        {
            return null;
        }

        using var stream = File.OpenRead(fileName);
        if (stream.Length == 0)
        {
            return null;
        }

        return JsonSerializer.Deserialize<List<T>>(stream);
    }
}
