namespace Morv.Client.Battle.Objects;

/// <summary>
/// A registry of battle objects in the order of registration, found by their 16-bit id through an index. An int id
/// outside the 16-bit range never matches.
/// </summary>
public partial class LivingObjectManager
{
    private readonly List<LivingObject> m_livingList = [];

    // Every registered object of an id, in registration order; the first is the one a look-up finds.
    private readonly Dictionary<short, List<LivingObject>> m_byId = [];

    /// <summary>The registered objects in the order they were added.</summary>
    public IReadOnlyList<LivingObject> Objects => m_livingList;

    public int Count => m_livingList.Count;

    /// <summary>Appends an object.</summary>
    public void Add(LivingObject lobj)
    {
        m_livingList.Add(lobj);
        if (!m_byId.TryGetValue(lobj.id, out var same))
        {
            same = [];
            m_byId[lobj.id] = same;
        }

        same.Add(lobj);
    }

    /// <summary>Registers an object unless one of its id is registered already.</summary>
    public void AddLivingObject(LivingObject lobj)
    {
        if (IndexOf(lobj.id) < 0)
        {
            Add(lobj);
        }
    }

    /// <summary>Index of the first object with that id, or -1.</summary>
    public int IndexOf(int id) => GetLivingById(id) is { } found ? m_livingList.IndexOf(found) : -1;

    /// <summary>The first object with that id, or none.</summary>
    public LivingObject? GetLivingById(int id) =>
        id >= short.MinValue && id <= short.MaxValue && m_byId.TryGetValue((short)id, out var same) && same.Count > 0 ? same[0] : null;

    public LivingObject? GetLivingObject(short id) => GetLivingById(id);

    public LivingObject GetLivingByIndex(int index) => m_livingList[index];

    /// <summary>The list itself.</summary>
    public List<LivingObject> GetList() => m_livingList;

    /// <summary>A copy.</summary>
    public LivingObject[] GetArray() => [.. m_livingList];

    /// <summary>Removes every object with that id.</summary>
    public void RemoveById(int id)
    {
        while (IndexOf(id) is var index and >= 0)
        {
            RemoveObject(index);
        }
    }

    /// <summary>Removes the object at an index: it leaves its HUD, grass and effects and goes back to the pool.</summary>
    public void RemoveObject(int index)
    {
        var lobj = m_livingList[index];
        lobj.LeaveRegistry();
        m_livingList.RemoveAt(index);
        if (m_byId.TryGetValue(lobj.id, out var same))
        {
            same.Remove(lobj);
            if (same.Count == 0)
            {
                m_byId.Remove(lobj.id);
            }
        }

        if (lobj.DestroyWhenRemoveFromManager && lobj.Node is not null && lobj)
        {
            lobj.DestroyComponent();
        }
    }

    /// <summary>Removes every object, from the last to the first.</summary>
    public void ClearLivingManager()
    {
        for (var i = m_livingList.Count - 1; i >= 0; i--)
        {
            RemoveObject(i);
        }
    }

    /// <summary>After a reconnection: keeps the objects marked to stay (clearing the mark) and removes the others.</summary>
    public void ReconnectAndStay()
    {
        var i = 0;
        while (i < m_livingList.Count)
        {
            var lobj = m_livingList[i];
            if (lobj.ReconnectAndStay)
            {
                lobj.ReconnectAndStay = false;
                i++;
            }
            else
            {
                RemoveObject(i);
            }
        }
    }

    /// <summary>The registered objects ordered by their distance to a point, nearest first; not called by the game.</summary>
    public List<LivingObject> Orderby(Morv.Engine.Scenes.Node trans) =>
        [.. m_livingList.OrderBy(o => Vector3.Distance(o.Node.Position, trans.Position))];
}
