using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morv.Client.Battle.Map;

/// <summary>A map's collision record from the catalogue: cell rows, cell columns and the cell values, top row first.</summary>
public sealed record CollisionRecord(int Rows, int Columns, int[] Data)
{
    /// <summary>Largest grid accepted, in cells; a record beyond it is treated as broken.</summary>
    public const int MaxCells = 1 << 20;

    /// <summary>The value of the cell in row <paramref name="r"/> (from the bottom) and column <paramref name="c"/>.</summary>
    public int At(int r, int c) => Data[(Rows - 1 - r) * Columns + c];

    /// <summary>
    /// Reads the record of <paramref name="mapName"/> from the catalogue; a missing or malformed one gives none and
    /// the reason in <paramref name="fault"/>.
    /// </summary>
    public static CollisionRecord? Read(JsonNode? catalogue, string? mapName, out string? fault)
    {
        fault = null;
        if (catalogue is not JsonObject maps)
        {
            fault = "no map catalogue";
            return null;
        }

        if (mapName is null || !maps.TryGetPropertyValue(mapName, out var entry) || entry is not JsonObject map)
        {
            fault = $"map {mapName ?? "(none)"} is not in the catalogue";
            return null;
        }

        if (!TryInt(map["row"], out var rows) || !TryInt(map["column"], out var columns))
        {
            fault = $"map {mapName}: \"row\" and \"column\" must be integers";
            return null;
        }

        if (rows < 1 || columns < 1 || (long)rows * columns > MaxCells)
        {
            fault = $"map {mapName}: a grid of {rows} x {columns} cells";
            return null;
        }

        if (map["data"] is not JsonArray data || data.Count < rows * columns)
        {
            fault = $"map {mapName}: \"data\" must hold {rows * columns} cells";
            return null;
        }

        var cells = new int[rows * columns];
        for (var k = 0; k < cells.Length; k++)
        {
            if (!TryInt(data[k], out cells[k]))
            {
                fault = $"map {mapName}: cell {k} is not an integer";
                return null;
            }
        }

        return new CollisionRecord(rows, columns, cells);
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue json && json.GetValueKind() == JsonValueKind.Number && json.TryGetValue(out value);
    }
}
