using System.Collections;

/// <summary>A binary heap of objects: the element that the comparer orders first is at the root.</summary>
public sealed class Heap
{
    private const int InitialCapacity = 10;

    private readonly IComparer m_comparator;
    private object?[] m_nodes = new object?[InitialCapacity];
    private int m_count;

    public Heap(IComparer comparator)
    {
        m_comparator = comparator;
    }

    internal int Capacity => m_nodes.Length;

    /// <summary>Adds an element; an equal one already there is removed first, so inserting again re-positions it.</summary>
    public void insert(object obj)
    {
        if (contains(obj))
        {
            remove(obj);
        }

        if (m_count == m_nodes.Length)
        {
            Array.Resize(ref m_nodes, m_nodes.Length * 2);
        }

        SiftUp(m_count, obj);
        m_count++;
    }

    /// <summary>Removes and returns the root; null when empty.</summary>
    public object? extract()
    {
        if (m_count == 0)
        {
            return null;
        }

        var root = m_nodes[0];
        remove(0);
        return root;
    }

    public object? peek() => m_count == 0 ? null : m_nodes[0];

    /// <summary>Removes the element equal to the one given (the last such position); null when absent.</summary>
    public object? remove(object obj)
    {
        for (var i = m_count - 1; i >= 0; i--)
        {
            if (Equals(m_nodes[i], obj))
            {
                var found = m_nodes[i];
                remove(i);
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Removes the element at a position. The last element fills the gap and is sifted down, or up when it
    /// orders before the gap's parent, so that the heap stays in order wherever the gap was.
    /// </summary>
    public void remove(int k)
    {
        m_count--;
        var last = m_nodes[m_count];
        m_nodes[m_count] = null;
        if (k == m_count)
        {
            return;
        }

        if (k > 0 && compare(last, m_nodes[parent(k)]) < 0)
        {
            SiftUp(k, last);
            return;
        }

        var c = left(k);
        while (c < m_count)
        {
            if (c + 1 < m_count && compare(m_nodes[c], m_nodes[c + 1]) >= 0)
            {
                c++;
            }

            if (compare(last, m_nodes[c]) <= 0)
            {
                break;
            }

            m_nodes[k] = m_nodes[c];
            k = c;
            c = left(k);
        }

        m_nodes[k] = last;
    }

    public bool contains(object obj)
    {
        for (var i = 0; i < m_count; i++)
        {
            if (Equals(m_nodes[i], obj))
            {
                return true;
            }
        }

        return false;
    }

    public void clear()
    {
        Array.Clear(m_nodes);
        m_count = 0;
    }

    public int size() => m_count;

    public int compare(object? o1, object? o2) => m_comparator.Compare(o1, o2);

    public int parent(int index) => (index - 1) >> 1;

    public int left(int index) => (2 * index) + 1;

    public int right(int index) => (2 * index) + 2;

    public object? getItem(int index) => m_nodes[index];

    private void SiftUp(int i, object? obj)
    {
        while (i > 0 && compare(obj, m_nodes[parent(i)]) < 0)
        {
            m_nodes[i] = m_nodes[parent(i)];
            i = parent(i);
        }

        m_nodes[i] = obj;
    }
}
