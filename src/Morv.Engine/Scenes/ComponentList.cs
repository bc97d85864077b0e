namespace Morv.Engine.Scenes;

/// <summary>
/// The components that take one callback, kept in order. Removal during a run leaves a hole that is closed after
/// the run, so that no other component is skipped; additions run from the next pass.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = [];
    private bool _holes;

    public int Count => _index.Count;

    public void Add(Component component)
    {
        if (_index.ContainsKey(component))
        {
            return;
        }

        _index[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (_index.Remove(component, out var at))
        {
            _items[at] = null;
            _holes = true;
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

        if (_holes)
        {
            Compact();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _holes = false;
    }

    private void Compact()
    {
        _items.RemoveAll(static c => c is null);
        _index.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            _index[_items[i]!] = i;
        }

        _holes = false;
    }
}
