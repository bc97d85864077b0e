using Morv.Client.Battle.Objects;

namespace Morv.Client.Core;

/// <summary>The bush table: who stands in which bush, and how they show.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Adds a player to a bush and recomputes how the bush's occupants show.</summary>
    public void PlayerGoIntoGrass(sbyte grassid, PlayerRole p)
    {
        grass_Players ??= [];
        if (!grass_Players.TryGetValue(grassid, out var occupants))
        {
            occupants = [];
            grass_Players[grassid] = occupants;
        }

        occupants.Add(p);
        ChangePlayerInGrass(occupants);
    }

    /// <summary>Takes a player out of a bush and recomputes the rest; nothing when the player is not there.</summary>
    public void PlayerLeaveGrass(sbyte grassid, PlayerRole p)
    {
        if (grass_Players is null || !grass_Players.TryGetValue(grassid, out var occupants) || !occupants.Remove(p))
        {
            return;
        }

        ChangePlayerInGrass(occupants);
    }

    /// <summary>
    /// Everyone in a bush shows as a ghost when one of them is on the local tank's side, and hidden otherwise; the same
    /// value goes to every occupant.
    /// </summary>
    public void ChangePlayerInGrass(HashSet<PlayerRole> grass)
    {
        var friendly = ControlPlayer is { } local && grass.Any(p => p.camp == local.camp);
        var visibility = friendly ? GameConfig.VISIBLE_HALF : GameConfig.VISIBLE_NO;
        // A copy: showing or hiding a player must not disturb the walk over the set.
        foreach (var occupant in grass.ToArray())
        {
            occupant.SetInvisible(visibility, 0, false);
        }
    }
}
