namespace Morv.Client.Net;

/// <summary>The dispatch rows of the legacy inventory messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_inventoryEntries =
    [
    ];
}
