using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Shop;

/// <summary>Holds the label of one reward transaction row; it has no behaviour.</summary>
public sealed class RewardTransactionItem : Component
{
    public Label? label { get; set; }
}
