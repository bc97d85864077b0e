using Morv.Client.Art.Flags;

namespace Morv.Client.Art;

/// <summary>The sheet's sections beyond the tank bodies.</summary>
public static partial class ArtSheet
{
    static partial void AddFamilies(List<Section> list, float density)
    {
        list.Add(new Section("Flags", 76, FlagTable.Entries
            .Select(e => (e.Code, FlagPainter.Get(e.Code, 48, density)!)).ToList()));
    }
}
