namespace Morv.Engine.Scenes;

/// <summary>
/// The components that take one callback, kept in order. Removal during a run leaves a hole that is closed after
/// the run, so that no other component is skipped; additions run from the next pass. Each component keeps its own
/// place in the list, so that adding and removing look nothing up, however many components run.
/// </summary>
internal sealed class ComponentList(ComponentList.Kind kind)
{
    private readonly List<Component?> _items = [];
    private int _holes;

    /// <summary>Which of a component's places in lists this list uses.</summary>
    public enum Kind
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (Contains(component))
        {
            return;
        }

        component.PlaceIn(kind) = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (Contains(component))
        {
            ref var place = ref component.PlaceIn(kind);
            _items[place] = null;
            place = -1;
            _holes++;
        }
    }

    public void Run(string callback, Action<Component> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            if (_items[i] is not { IsActiveAndEnabled: true } component)
            {
                continue;
            }

            if (!component.IsStarted)
            {
                component.RunStart();
            }

            try
            {
                call(component);
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"{component.GetType().Name}.{callback} on {component.Node.Path}", exception);
            }
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    public void Clear()
    {
        foreach (var component in _items)
        {
            if (component is not null)
            {
                component.PlaceIn(kind) = -1;
            }
        }

        _items.Clear();
        _holes = 0;
    }

    /// <summary>
    /// A place is trusted only where this list holds the component there: a copied component or one left over from
    /// an earlier runtime carries a place that is not its own here.
    /// </summary>
    private bool Contains(Component component)
    {
        var place = component.PlaceIn(kind);
        return place >= 0 && place < _items.Count && ReferenceEquals(_items[place], component);
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } component)
            {
                continue;
            }

            if (kept != i)
            {
                _items[kept] = component;
                component.PlaceIn(kind) = kept;
            }

            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
