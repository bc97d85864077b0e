using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>The bullets in flight by id, so that the server's bounce and leave reports find theirs without a walk.</summary>
public static class BulletIndex
{
    private static readonly Dictionary<short, MovingObject> Bullets = [];

    /// <summary>Registers a bullet under its id; a newer one replaces an older one of the same id.</summary>
    public static void Register(short id, MovingObject bullet) => Bullets[id] = bullet;

    /// <summary>Forgets the bullet of that id when it is this one.</summary>
    public static void Unregister(short id, MovingObject bullet)
    {
        if (Bullets.TryGetValue(id, out var known) && known == bullet)
        {
            Bullets.Remove(id);
        }
    }

    /// <summary>
    /// The bullet of that id that is still in flight under the bullet parent and named by its id, or none.
    /// </summary>
    public static MovingObject? Find(int id)
    {
        if (id < short.MinValue || id > short.MaxValue || !Bullets.TryGetValue((short)id, out var bullet))
        {
            return null;
        }

        if (!bullet || bullet.Node is not { ActiveInHierarchy: true } node || node.Name != id.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Bullets.Remove((short)id);
            return null;
        }

        return bullet;
    }

    public static int Count => Bullets.Count;

    /// <summary>Forgets every bullet.</summary>
    public static void Reset() => Bullets.Clear();

    /// <summary>The node of a found bullet.</summary>
    public static Node? FindNode(int id) => Find(id)?.Node;
}
