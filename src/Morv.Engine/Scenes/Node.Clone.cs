using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Morv.Engine.Scenes;

/// <summary>Deep copies of nodes, as object templates are instantiated.</summary>
public sealed partial class Node
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Copies this node, its descendants and their components, detached from any scene; every component field is
    /// copied, and references to nodes or components inside the copied tree point to their copies. Arrays, lists,
    /// sets and maps are copied too, so that the copy does not share them with the original; paints get a fresh copy, since
    /// each owner disposes its own; any other object a component holds is shared. The copy's components wake
    /// when it is first active in a scene.
    /// </summary>
    public Node Clone()
    {
        var nodes = new Dictionary<Node, Node>();
        var components = new Dictionary<Component, Component>();
        var root = CopyTree(this, nodes, components);
        foreach (var copy in components.Values)
        {
            Remap(copy, nodes, components);
        }

        foreach (var (original, copy) in nodes)
        {
            foreach (var component in original._components)
            {
                if (components.TryGetValue(component, out var componentCopy))
                {
                    copy.AddComponent(componentCopy);
                }
            }
        }

        return root;
    }

    private static Node CopyTree(Node original, Dictionary<Node, Node> nodes, Dictionary<Component, Component> components)
    {
        var copy = new Node(original.Name)
        {
            _activeSelf = original._activeSelf,
            _layer = original._layer,
            _localPosition = original._localPosition,
            _previousLocalPosition = original._localPosition,
            _localEuler = original._localEuler,
            _localScale = original._localScale,
            Tag = original.Tag,
        };
        nodes[original] = copy;
        foreach (var component in original._components)
        {
            if (!component.IsDestroyed)
            {
                components[component] = component.CloneDetached();
            }
        }

        foreach (var child in original._children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, nodes, components).SetParent(copy);
            }
        }

        copy.Smoothed = original._smoothed;
        return copy;
    }

    private static void Remap(Component copy, Dictionary<Node, Node> nodes, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsToRemap(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is not null)
            {
                field.SetValue(copy, RemapValue(value, nodes, components));
            }
        }
    }

    private static object RemapValue(object value, Dictionary<Node, Node> nodes, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case Node node:
                return nodes.TryGetValue(node, out var nodeCopy) ? nodeCopy : node;
            case Component component:
                return components.TryGetValue(component, out var componentCopy) ? componentCopy : component;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (HoldsReferences(array.GetType().GetElementType()!))
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is { } item)
                        {
                            arrayCopy.SetValue(RemapValue(item, nodes, components), i);
                        }
                    }
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list)!;
                if (HoldsReferences(value.GetType().GetGenericArguments()[0]))
                {
                    for (var i = 0; i < listCopy.Count; i++)
                    {
                        if (listCopy[i] is { } item)
                        {
                            listCopy[i] = RemapValue(item, nodes, components);
                        }
                    }
                }

                return listCopy;
            case Drawing.TintPaint:
                // A paint is a native object that its owner disposes: a copy sharing it would free it twice.
                return new Drawing.TintPaint();
            case SKPaint paint:
                return paint.Clone();
            default:
                // Sets and maps get their own copy of the entries, so that the two do not share one.
                return IsCopiedCollection(value.GetType()) ? Activator.CreateInstance(value.GetType(), value)! : value;
        }
    }

    private static bool IsCopiedCollection(Type type)
    {
        if (!type.IsGenericType)
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>);
    }

    private static bool HoldsReferences(Type type) =>
        typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(object);

    private static FieldInfo[] FieldsToRemap(Type type) =>
        ReferenceFields.GetOrAdd(type, static t =>
        {
            var fields = new List<FieldInfo>();
            for (var level = t; level is not null && level != typeof(Component); level = level.BaseType)
            {
                foreach (var field in level.GetFields(InstanceFields))
                {
                    var fieldType = field.FieldType;
                    if (HoldsReferences(fieldType) || fieldType.IsArray || IsCopiedCollection(fieldType)
                        || fieldType == typeof(Drawing.TintPaint) || fieldType == typeof(SKPaint)
                        || (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>)))
                    {
                        fields.Add(field);
                    }
                }
            }

            return [.. fields];
        });
}
