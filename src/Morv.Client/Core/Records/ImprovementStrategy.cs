namespace Morv.Client.Core.Records;

/// <summary>One improvement line of a legacy equipment piece.</summary>
public sealed class ImprovementStrategy
{
    /// <summary>Attribute names by property id.</summary>
    public static readonly IReadOnlyList<string> propertyNames =
    [
        "伤害力下限", "伤害力上限", "武力", "敏捷", "智力", "耐力", "精神", "护甲", "法抗", "精准", "招架", "暴击", "速度",
        "生命最大值点数", "法力最大值点数", "生命最大值比例", "法力最大值比例", "每五秒生命回复", "每五秒法力回复", "坚韧", "必杀",
        "破击", "抵挡",
    ];

    /// <summary>Index into <see cref="propertyNames"/>.</summary>
    public byte PropertyId { get; set; }

    public short[] Values { get; set; } = [];

    public byte EnhanceLevel { get; set; }
}
