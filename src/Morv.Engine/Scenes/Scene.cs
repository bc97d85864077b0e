namespace Morv.Engine.Scenes;

/// <summary>A loaded scene: a named list of root nodes, drawn and run while the scene is loaded.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    public Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>True from activation until the scene is unloaded; only then are its nodes active.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Adds a new root node with the given name.</summary>
    public Node Add(string name) => Add(new Node(name));

    public Node Add(Node node)
    {
        node.SetParent(null);
        AddRootInternal(node);
        node.RefreshActive();
        return node;
    }

    /// <summary>Finds a node by its path from a root ("ui/menu/play"), inactive ones too.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    internal void AddRootInternal(Node node)
    {
        if (!_roots.Contains(node))
        {
            _roots.Add(node);
        }

        node.SetScene(this);
    }

    internal void RemoveRootInternal(Node node) => _roots.Remove(node);

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    internal void MoveRoot(Node node, int index)
    {
        _roots.Remove(node);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    internal void Activate()
    {
        IsLoaded = true;
        foreach (var root in _roots.ToArray())
        {
            root.RefreshActive();
        }
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
        {
            root.Destroy();
        }

        IsLoaded = false;
        _roots.Clear();
    }
}
