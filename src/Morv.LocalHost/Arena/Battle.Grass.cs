namespace Morv.LocalHost.Arena;

/// <summary>Grass: each patch has an id from 5 up; a tank in a patch tells clients so, and hides from those outside it.</summary>
internal sealed partial class Battle
{
    private const int FirstGrassId = 5;

    private Dictionary<int, sbyte>? _grassPatches;

    /// <summary>Distance within which a tank in grass is found all the same, world units.</summary>
    private const float GrassSightRange = 3f;

    private sbyte GrassAt(float x, float y)
    {
        var layout = Map.Layout;
        _grassPatches ??= FindPatches(layout);
        var c = (int)MathF.Floor(x / Content.MapLayout.CellSize + layout.Columns / 2f);
        var r = layout.Rows - 1 - (int)MathF.Floor(y / Content.MapLayout.CellSize + layout.Rows / 2f);
        return _grassPatches.TryGetValue(r * layout.Columns + c, out var id) ? id : (sbyte)0;
    }

    private static Dictionary<int, sbyte> FindPatches(Content.MapLayout layout)
    {
        var patches = new Dictionary<int, sbyte>();
        sbyte next = FirstGrassId;
        for (var start = 0; start < layout.Data.Length; start++)
        {
            if (layout.Data[start] / 10 != 2 || patches.ContainsKey(start)) continue;
            var queue = new Queue<int>([start]);
            patches[start] = next;
            while (queue.TryDequeue(out var cell))
            {
                var (r, c) = (cell / layout.Columns, cell % layout.Columns);
                foreach (var (nr, nc) in new[] { (r - 1, c), (r + 1, c), (r, c - 1), (r, c + 1) })
                {
                    var n = nr * layout.Columns + nc;
                    if (nr < 0 || nc < 0 || nr >= layout.Rows || nc >= layout.Columns || layout.Data[n] / 10 != 2 || patches.ContainsKey(n)) continue;
                    patches[n] = next;
                    queue.Enqueue(n);
                }
            }
            next = next < 120 ? (sbyte)(next + 1) : next;
        }
        return patches;
    }

    private void UpdateGrass()
    {
        foreach (var tank in _tanks.Values)
        {
            if (!tank.Active || tank.Dead || tank.Invisible == 2) continue;
            var grass = GrassAt(tank.Body.X, tank.Body.Y);
            if (grass == tank.Grass) continue;
            tank.Grass = grass;
            TankField(tank, 5, FieldValue.SByte(grass));
        }
    }

    /// <summary>Whether a seeker can pick a tank as its target: not from outside its grass unless close.</summary>
    private static bool Findable(Tank target, sbyte seekerGrass, float distance) =>
        target.Grass == 0 || target.Grass == seekerGrass || distance < GrassSightRange;
}
