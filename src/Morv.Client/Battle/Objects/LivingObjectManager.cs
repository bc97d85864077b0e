namespace Morv.Client.Battle.Objects;

/// <summary>A registry of battle objects, looked up by their 16-bit id.</summary>
public partial class LivingObjectManager
{
    private readonly List<LivingObject> m_objects = [];

    /// <summary>The registered objects in the order they were added.</summary>
    public IReadOnlyList<LivingObject> Objects => m_objects;

    public int Count => m_objects.Count;

    /// <summary>The object with that id, or none.</summary>
    public LivingObject? GetLivingObject(short id)
    {
        foreach (var living in m_objects)
        {
            if (living.id == id)
            {
                return living;
            }
        }

        return null;
    }

    /// <summary>Registers an object; an object already registered under its id is replaced.</summary>
    public void AddLivingObject(LivingObject living)
    {
        var index = m_objects.FindIndex(o => o.id == living.id);
        if (index >= 0)
        {
            m_objects[index] = living;
        }
        else
        {
            m_objects.Add(living);
        }
    }

    /// <summary>Removes the object with that id, which leaves the battle; false when none is registered.</summary>
    public bool RemoveLivingObject(short id)
    {
        var index = m_objects.FindIndex(o => o.id == id);
        if (index < 0)
        {
            return false;
        }

        var living = m_objects[index];
        m_objects.RemoveAt(index);
        living.LeaveBattle();
        return true;
    }

    /// <summary>Removes every object, from the last to the first; each leaves the battle.</summary>
    public void ClearLivingManager()
    {
        for (var i = m_objects.Count - 1; i >= 0; i--)
        {
            var living = m_objects[i];
            m_objects.RemoveAt(i);
            living.LeaveBattle();
        }
    }
}
