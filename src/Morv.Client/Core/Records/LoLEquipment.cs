using System.Globalization;
using System.Text;

namespace Morv.Client.Core.Records;

/// <summary>An entry of the equipment catalogue.</summary>
public sealed class LoLEquipment
{
    /// <summary>Property labels by property id; nothing reads it.</summary>
    public static readonly IReadOnlyDictionary<byte, string> propertyName = new Dictionary<byte, string>
    {
        [3] = "生命",
        [108] = "回血",
        [6] = "攻击",
        [107] = "吸血",
        [110] = "攻速",
        [111] = "暴击",
        [15] = "移速",
        [19] = "法力",
        [112] = "回蓝",
        [22] = "法强",
        [115] = "冷却",
        [28] = "物抗",
        [31] = "法抗",
        [109] = "穿甲",
        [102] = "疾步",
        [113] = "法穿",
        [33] = "工资",
        [104] = "灵体",
    };

    /// <summary>Icon id, also the key by which the catalogue is searched.</summary>
    public byte m_icon { get; set; }

    public short m_sellPrice { get; set; }

    public byte[] m_nextEquipments { get; set; } = [];

    public byte m_parentNum { get; set; }

    public float m_progress { get; set; }

    public byte m_nextProgress { get; set; }

    public byte[] m_properties { get; set; } = [];

    public short[] m_values { get; set; } = [];

    public string? m_name { get; set; }

    public short m_price { get; set; }

    public short m_composePrice { get; set; }

    public sbyte m_tempFoodInTable { get; set; }

    public string? m_disc { get; set; }

    public string? m_buffDisc { get; set; }

    /// <summary>
    /// Copies name, parent count and descriptions from the state store's catalogue entry of the same icon (its
    /// first entry when none has that icon); with icon 0, or without a catalogue, nothing happens.
    /// </summary>
    public void Init()
    {
        if (m_icon != 0 && DataEnvironment.m_instance?.GetEquipmentByIcon(m_icon) is { } source)
            CopyFrom(source);
    }

    /// <summary>
    /// Copies name, parent count and descriptions from the catalogue entry of the same icon; with icon 0, or with
    /// an empty catalogue, nothing happens. The lookup falls back to the catalogue's first entry.
    /// </summary>
    public void Init(IReadOnlyList<LoLEquipment> catalogue)
    {
        if (m_icon == 0 || catalogue.Count == 0)
            return;
        CopyFrom(catalogue.FirstOrDefault(e => e.m_icon == m_icon) ?? catalogue[0]);
    }

    public bool IsParentFull() => m_nextProgress == m_parentNum;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Icon:{m_icon},SellPrice:{m_sellPrice},NextEquip:");
        foreach (var next in m_nextEquipments)
            text.Append(next).Append(',');
        return text.Append(CultureInfo.InvariantCulture, $"foodInTable: {m_tempFoodInTable}").ToString();
    }

    private void CopyFrom(LoLEquipment source)
    {
        m_name = source.m_name;
        m_parentNum = source.m_parentNum;
        m_disc = source.m_disc;
        m_buffDisc = source.m_buffDisc;
    }
}
