using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The user-interface root's consumers of the legacy inventory answers.</summary>
public partial interface IInterfaceConsumer
{
    /// <summary>The consumer of both the article answer and the useable-item answer.</summary>
    void Handle_QUERY_ARTICLE_RES(Article article);

    void Handle_QUERY_EQUIPMENT_RES(Equipment equipment);

    void Handle_QUERY_KNAPSACK_RES(byte knapsackType, Item[] items);

    void Handle_QUERY_EQUIPMENT_TABLE_RES(int playerId, Item[] item);

    /// <summary>Asks for knapsack 0, sorted, on the current game client without a wait entry.</summary>
    void Handle_EQUIPMENT_TABLE_NOTIFY_REQ(int cellIndex, Item item);

    /// <summary>Stores the catalogue in the state store, replacing the previous one.</summary>
    void Handle_QUERY_ALL_EQUIPMENT_RES(LoLEquipment[] allEquipments);
}
