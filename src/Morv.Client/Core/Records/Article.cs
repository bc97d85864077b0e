/*
 * Plain data without checks: Otype can combine several bits, while Material takes one number.
 */
namespace Morv.Client.Core.Records;

/// <summary>The description of an item kind.</summary>
public class Article
{
    /// <summary>
    /// Each of these five is its own bit, so they combine: 1 | 4 = 5 is equipable and throwable.
    /// </summary>
    public const byte EQUIPABLE = 1;
    public const byte USABLE = 2;
    public const byte THROWABLE = 4;
    public const byte ENHANCABLE = 8;
    public const byte INBED = 16;
    public const int MATERIAL_FABRIC = 0;
    public const int MATERIAL_METAL = 1;
    public const int MATERIAL_LIQUID = 2;
    public const int METERIAL_JEWEL = 3;

    public int Id { get; set; }

    /// <summary>Flags: EQUIPABLE, USABLE, THROWABLE, ENHANCABLE, INBED.</summary>
    public byte Otype { get; set; }

    public short Icon { get; set; }

    public byte ColorType { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    /// <summary>
    /// Starts at 0, which equals MATERIAL_FABRIC, so an unset material reads as fabric.
    /// </summary>
    public byte Material { get; set; }

    public byte ArticleType { get; set; }

    public int SellPrice { get; set; }
}
