using System.Text;
using System.Text.Json;

/// <summary>A map of named 64-bit values kept masked in memory, so that they don't sit there as plain numbers.</summary>
public sealed class SecretData
{
    // Bits 62 and 63 are equal (both 0), so every value from -2^62 to 2^62 - 1 survives the round trip.
    private const long DefaultMask = 0x1B5D_3A97_C4E2_F068;

    private readonly Dictionary<string, long> m_longDatas = [];
    private long m_xorValue = DefaultMask;

    /// <summary>Replaces the mask; values stored before stay as they were masked.</summary>
    public void SetXorValue(long xorValue) => m_xorValue = xorValue;

    public long Encode(long value) => (value ^ m_xorValue) << 1;

    public long Decode(long value) => m_xorValue ^ (value >> 1);

    public long Get(string key, long defaultValue = 0) =>
        m_longDatas.TryGetValue(key, out var stored) ? Decode(stored) : defaultValue;

    public void Set(string key, long value) => m_longDatas[key] = Encode(value);

    /// <summary>The stored, masked value, or 0 when absent.</summary>
    public long RawGet(string key) => m_longDatas.GetValueOrDefault(key);

    /// <summary>Stores a value that is already masked, unchanged.</summary>
    public void RawSet(string key, long value) => m_longDatas[key] = value;

    /// <summary>A JSON object with the masked value of every key, in the order the keys were added.</summary>
    public string ToJsonString()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in m_longDatas)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Replaces the map by the members of a JSON object of masked integers. A text that is not such an object
    /// fails with the reader's error; the members read before the failing one stay.
    /// </summary>
    public void FromJsonString(string jsonString)
    {
        m_longDatas.Clear();
        using var document = JsonDocument.Parse(jsonString);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            m_longDatas[member.Name] = member.Value.GetInt64();
        }
    }
}
