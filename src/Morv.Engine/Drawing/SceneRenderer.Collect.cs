/*
 * Flattens the node trees of the persistent and active scenes into the reused _entries array, then
 * picks from it for each camera. Collect must run before Select, because Select and the drawing
 * code read _entries up to _entryCount. One gathering serves all the cameras of a frame, so
 * matrices, bounds and sort keys are worked out once per renderer. Select leaves indices in
 * _order, which stay valid only until the next Select or Collect.
 */
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Gathering the renderers of the loaded scenes once a frame, and choosing and sorting them per camera.</summary>
public sealed partial class SceneRenderer
{
    // Keys pack sorting layer (15 bits), order (16 bits) and tree position (32 bits) so that a plain sort of
    // longs orders them without a comparer, and so without garbage.
    private const int LayerBias = 16384;
    private const int OrderBias = 32768;

    /// <summary>Renderers found in the loaded scenes at the last gathering.</summary>
    public int RendererCount => _entryCount;

    private void Collect()
    {
        _entryCount = 0;
        var scenes = Runtime.Current.Scenes;
        CollectScene(scenes.Persistent);
        CollectScene(scenes.Active);
    }

    private void CollectScene(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectNode(roots[i]);
        }
    }

    /// <summary>
    /// Walks depth first, a node's own renderers before its children, so at equal layer and order a
    /// child draws over its parent.
    /// </summary>
    private void CollectNode(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        var haveModel = false;
        var model = SKMatrix.Identity;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { IsActiveAndEnabled: true } renderer)
            {
                continue;
            }

            var world = renderer.InWorldSpace;
            // The node's matrix is computed only when a renderer needs it, then shared by the
            // node's other renderers.
            if (!world && !haveModel)
            {
                model = DrawMath.ToCanvas(node.RenderMatrix);
                haveModel = true;
            }

            if (_entryCount == _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }

            ref var entry = ref _entries[_entryCount];
            entry.Renderer = renderer;
            entry.World = world;
            entry.Model = world ? SKMatrix.Identity : model;
            entry.Layer = node.Layer;
            entry.HasBounds = renderer.TryGetLocalBounds(out var local);
            entry.Bounds = entry.HasBounds ? (world ? local : DrawMath.MapBounds(model, local)) : SKRect.Empty;
            // Clamping and bias make both fields non-negative, so negative layers sort first and
            // the sign bit stays clear: layer -1 is stored as 16383, layer 0 as 16384. The index
            // in the low bits makes each key unique, so the unstable Array.Sort still gives a
            // fixed order.
            entry.Key = ((long)(Math.Clamp(renderer.SortingLayer, -LayerBias, LayerBias - 1) + LayerBias) << 48)
                | ((long)(Math.Clamp(renderer.SortingOrder, -OrderBias, OrderBias - 1) + OrderBias) << 32)
                | (uint)_entryCount;
            _entryCount++;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectNode(children[i]);
        }
    }

    /// <summary>Puts the indices of the entries that the camera draws, sorted, into <see cref="_order"/>.</summary>
    private int Select(Camera camera, SKRect view)
    {
        // Old contents need no copying, since both arrays are refilled below.
        if (_keys.Length < _entryCount)
        {
            _keys = new long[_entries.Length];
            _order = new int[_entries.Length];
        }

        var mask = camera.CullingMask;
        var count = 0;
        for (var i = 0; i < _entryCount; i++)
        {
            ref var entry = ref _entries[i];
            // Renderers without bounds skip the view test and are culled by layer alone.
            if ((mask & (1 << entry.Layer)) == 0 || (entry.HasBounds && !Overlaps(entry.Bounds, view)))
            {
                continue;
            }

            _keys[count] = entry.Key;
            _order[count] = i;
            count++;
        }

        Array.Sort(_keys, _order, 0, count);
        return count;
    }

    /// <summary>
    /// Touching edges count as overlap, so bounds of zero width or height can still pass.
    /// </summary>
    private static bool Overlaps(SKRect a, SKRect b) =>
        a.Left <= b.Right && a.Right >= b.Left && a.Top <= b.Bottom && a.Bottom >= b.Top;

    private struct Entry
    {
        public Renderer Renderer;
        public SKMatrix Model;
        public SKRect Bounds;
        public long Key;
        public int Layer;
        public bool HasBounds;
        public bool World;
    }
}
