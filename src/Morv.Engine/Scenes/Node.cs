namespace Morv.Engine.Scenes;

/// <summary>A named object of a scene: a place in the tree, a transform, and the components that give it behaviour.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    // The first widget among the components: the interface asks every node for it several times a frame.
    private Widgets.Widget? _widget;

    // The children that are active themselves, made on demand and again after a child comes, goes or is shown or
    // hidden: a parent of markers may hold hundreds of hidden ones that the interface need not visit each frame.
    private List<Node>? _activeChildren;
    private bool _activeChildrenStale = true;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The parent node, or null for a root of a scene.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The scene the node belongs to; null until it is added to one.</summary>
    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the node was destroyed: references to it still exist but must not be used.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>False for a destroyed node, so that "if (node)" reads as "is it alive".</summary>
    public static implicit operator bool(Node? node) => node is { IsDestroyed: false };

    /// <summary>The drawing layer, 0 to 31, that cameras select by mask.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the node and all its ancestors are active and the node is in a loaded scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The position of the node among its siblings; later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
                parent.ChildrenChanged();
            }
            else
            {
                Scene?.MoveRoot(this, value);
            }
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        Parent?.ChildrenChanged();
        RefreshActive();
    }

    /// <summary>Moves the node under another parent (null: to the root of its scene), keeping its world place if asked.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"{Path} cannot become a child of its own descendant {parent!.Path}");
            }
        }

        var world = WorldMatrix;
        Detach();
        if (parent is null)
        {
            Scene?.AddRootInternal(this);
        }
        else
        {
            parent._children.Add(this);
            parent.ChildrenChanged();
            Parent = parent;
            SetScene(parent.Scene);
        }

        if (keepWorld)
        {
            SetWorldMatrix(world);
        }

        MarkTransformChanged();
        RefreshActive();
    }

    /// <summary>Adds a new child with the given name and returns it.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds an existing node as the last child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Finds a descendant by a path of names separated by "/", inactive ones too; null when absent.</summary>
    public Node? Find(string path)
    {
        // Walked part by part without splitting the path: games look children up every frame.
        var node = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.IsEmpty)
            {
                continue;
            }

            Node? next = null;
            foreach (var child in node._children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Finds a descendant that must exist; fails with the full path when it does not.</summary>
    public Node Child(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No node at {Path}/{path}");

    /// <summary>Finds the first descendant with the given name, depth first, inactive ones too.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (child.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; it is created when the node is first active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Path}");
        }

        component.Node = this;
        _components.Add(component);
        if (component is Widgets.Widget widget && _widget is null)
        {
            _widget = widget;
        }

        if (_activeInHierarchy)
        {
            component.Activate();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The component that must be on this node; fails with the node's path when it is not.</summary>
    public T Require<T>()
        where T : class =>
        GetComponent<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} on {Path}");

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of the type on this node or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Parent is not null)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in _children)
        {
            if ((includeInactive || child._activeSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this node and its descendants, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every child of this node.</summary>
    public void DestroyChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }
    }

    /// <summary>Destroys the node after a delay in scaled seconds.</summary>
    public void Destroy(float delay)
    {
        if (delay <= 0)
        {
            Destroy();
            return;
        }

        Runtime.Current.Schedule(delay, () =>
        {
            if (!IsDestroyed)
            {
                Destroy();
            }
        });
    }

    /// <summary>Disables and destroys the node, its components and its descendants, and takes it out of its scene.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_activeInHierarchy)
        {
            SetHierarchyActive(false);
        }

        DestroyTree();
        Detach();
    }

    private void ForgetSmoothing()
    {
        if (_smoothed)
        {
            _smoothed = false;
            Runtime.Current.RemoveSmoothed(this);
        }
    }

    public override string ToString() => Path;

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    /// <summary>Recomputes whether the node is active in its hierarchy and calls the components on a change.</summary>
    internal void RefreshActive()
    {
        var active = _activeSelf && !IsDestroyed && (Parent?._activeInHierarchy ?? Scene?.IsLoaded ?? false);
        if (active != _activeInHierarchy)
        {
            SetHierarchyActive(active);
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        if (ReferenceEquals(component, _widget))
        {
            _widget = GetComponent<Widgets.Widget>();
        }
    }

    /// <summary>The node's first widget that is not destroyed, as <c>GetComponent&lt;Widget&gt;()</c> finds it, without the search.</summary>
    internal Widgets.Widget? Widget
    {
        get
        {
            if (_widget is { IsDestroyed: true })
            {
                _widget = GetComponent<Widgets.Widget>();
            }

            return _widget;
        }
    }

    private void SetHierarchyActive(bool active)
    {
        _activeInHierarchy = active;

        // Components and children are told in order by index, without a copy (pools do this every frame); a
        // callback may add or remove some, and activation is idempotent, so a shifted index is harmless.
        for (var i = 0; i < _components.Count; i++)
        {
            if (active)
            {
                _components[i].Activate();
            }
            else
            {
                _components[i].Deactivate();
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActive();
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        ForgetSmoothing();
        foreach (var child in _children.ToArray())
        {
            child.DestroyTree();
        }

        foreach (var component in _components.ToArray())
        {
            component.DestroyInternal();
        }
    }

    private void Detach()
    {
        if (Parent is { } parent)
        {
            if (parent.ChildIndex(this) is >= 0 and var index)
            {
                parent._children.RemoveAt(index);
                parent.ChildrenChanged();
            }

            Parent = null;
        }
        else
        {
            Scene?.RemoveRootInternal(this);
        }
    }

    /// <summary>The children that are active themselves, in order; valid until the children or their activity change.</summary>
    internal IReadOnlyList<Node> ActiveChildren
    {
        get
        {
            if (_activeChildrenStale)
            {
                _activeChildrenStale = false;
                var active = _activeChildren ??= [];
                active.Clear();
                foreach (var child in _children)
                {
                    if (child._activeSelf)
                    {
                        active.Add(child);
                    }
                }
            }

            return _activeChildren!;
        }
    }

    private void ChildrenChanged() => _activeChildrenStale = true;

    /// <summary>
    /// Where a child sits among this node's children (-1 if it is not one), searched from both ends at once: pooled
    /// copies leave a parent from its end and bullets from its start, and a parent may hold thousands of them.
    /// </summary>
    private int ChildIndex(Node child)
    {
        var children = _children;
        for (int front = 0, back = children.Count - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(children[back], child))
            {
                return back;
            }

            if (ReferenceEquals(children[front], child))
            {
                return front;
            }
        }

        return -1;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                list.Add(found);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._activeSelf)
            {
                child.CollectComponents(list, includeInactive);
            }
        }
    }
}
