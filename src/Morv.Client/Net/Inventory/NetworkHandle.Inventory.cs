/*
 * Decodes inventory answers in two stages. A decoder first reads the body into records, field by
 * field in wire order, and then queues one action that hands them to the user-interface root on
 * the main-thread queue. Queueing comes last, so a read that throws leaves nothing queued.
 * Article, useable-item and equipment answers share the head and tail helpers and differ in what
 * lies between or after them.
 */
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the legacy inventory answers.</summary>
public sealed partial class NetworkHandle
{
    // u8 property id, i32 count, u8 enhance level.
    private const int StrategyMinSize = 1 + 4 + 1;

    // u8, counted string, two i16, u8, two counts, two counted strings.
    private const int CatalogueEntryMinSize = 1 + 2 + 2 + 2 + 1 + 4 + 4 + 2 + 2;

    /// <summary>
    /// The plain layout: the tail follows the head directly.
    /// </summary>
    public void DoHandle_QUERY_ARTICLE_RES(Message msg)
    {
        var r = Reader(msg);
        var article = ReadArticleHead(new Article(), r);
        ReadArticleTail(article, r);
        QueueInterface(ui => ui.Handle_QUERY_ARTICLE_RES(article));
    }

    /// <summary>An article with three fields between description and material that are read and dropped.</summary>
    public void DoHandle_QUERY_USEABLEITEM_RES(Message msg)
    {
        var r = Reader(msg);
        var article = ReadArticleHead(new Article(), r);
        // These three reads only move the reader forward; without them the tail would take its
        // material and prices from the wrong bytes.
        r.ReadInt16();
        r.ReadString();
        r.ReadInt64();
        ReadArticleTail(article, r);
        QueueInterface(ui => ui.Handle_QUERY_ARTICLE_RES(article));
    }

    public void DoHandle_QUERY_EQUIPMENT_RES(Message msg)
    {
        var r = Reader(msg);
        // ReadArticleHead returns the very instance it was given, so the cast back to Equipment
        // holds.
        var equipment = (Equipment)ReadArticleHead(new Equipment(), r);
        equipment.LevelLimit = r.ReadInt16();
        equipment.EquipmentType = r.ReadByte();
        equipment.EquipmentCell = r.ReadByte();
        // One byte before the tail is skipped, which keeps the tail aligned.
        r.ReadByte();
        ReadArticleTail(equipment, r);
        // Object initialisers run in written order, so the order of these members is the wire
        // order. The minimum of 6 bytes fits a strategy with no values: 1 for the id, 4 for a zero
        // count, 1 for the level.
        equipment.Strategies = ReadArray(r, StrategyMinSize, static r => new ImprovementStrategy
        {
            PropertyId = r.ReadByte(),
            Values = ReadShorts(r),
            EnhanceLevel = r.ReadByte(),
        });
        QueueInterface(ui => ui.Handle_QUERY_EQUIPMENT_RES(equipment));
    }

    public void DoHandle_QUERY_KNAPSACK_RES(Message msg)
    {
        var r = Reader(msg);
        var knapsackType = r.ReadByte();
        var items = ReadItems(r);
        QueueInterface(ui => ui.Handle_QUERY_KNAPSACK_RES(knapsackType, items));
    }

    public void DoHandle_QUERY_EQUIPMENT_TABLE_RES(Message msg)
    {
        var r = Reader(msg);
        var playerId = r.ReadInt32();
        var items = ReadItems(r);
        QueueInterface(ui => ui.Handle_QUERY_EQUIPMENT_TABLE_RES(playerId, items));
    }

    public void DoHandle_EQUIPMENT_TABLE_NOTIFY_REQ(Message msg)
    {
        var r = Reader(msg);
        // The cell is a single byte on the wire, 0 to 255, widened to int for the consumer;
        // KNAPSACK_CELL_NOTIFY_REQ carries its cell as an i32.
        int cellIndex = r.ReadByte();
        var item = ReadItem(r);
        QueueInterface(ui => ui.Handle_EQUIPMENT_TABLE_NOTIFY_REQ(cellIndex, item));
    }

    public void DoHandle_QUERY_ALL_EQUIPMENT_RES(Message msg)
    {
        // The smallest entry takes 20 bytes, with strings and arrays empty, so 100 bytes left
        // admit a count of at most 5. Reordering the members would change the order of the reads.
        var catalogue = ReadArray(Reader(msg), CatalogueEntryMinSize, static r => new LoLEquipment
        {
            m_icon = r.ReadByte(),
            m_name = r.ReadString(),
            m_price = r.ReadInt16(),
            m_composePrice = r.ReadInt16(),
            m_parentNum = r.ReadByte(),
            m_properties = ReadBytes(r),
            m_values = ReadShorts(r),
            m_disc = r.ReadString(),
            m_buffDisc = r.ReadString(),
        });
        QueueInterface(ui => ui.Handle_QUERY_ALL_EQUIPMENT_RES(catalogue));
    }

    /// <summary>
    /// Fills the record passed in and returns it, so a subclass such as Equipment can share these
    /// leading fields.
    /// </summary>
    private static Article ReadArticleHead(Article article, BodyReader r)
    {
        article.Id = r.ReadInt32();
        article.Otype = r.ReadByte();
        article.Icon = r.ReadInt16();
        article.ColorType = r.ReadByte();
        article.Name = r.ReadString();
        article.Description = r.ReadString();
        return article;
    }

    /// <summary>
    /// Must run only after the fields specific to the message have been read, because the reader
    /// moves strictly forward.
    /// </summary>
    private static void ReadArticleTail(Article article, BodyReader r)
    {
        article.Material = r.ReadByte();
        article.ArticleType = r.ReadByte();
        article.SellPrice = r.ReadInt32();
    }
}
