using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// A component that draws its node. The canvas it is given is already turned into the node's own space (the
/// camera's matrix times the node's drawn world matrix), so it draws in local units around the node's origin.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Renderers draw by sorting layer, then by order, then in tree order.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Multiplies the colours drawn; its alpha fades the whole renderer.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Draws the node in its local units; called by the scene's drawing pass.</summary>
    internal void Render(SKCanvas canvas) => Draw(canvas);

    /// <summary>Draws the node in its local units.</summary>
    protected abstract void Draw(SKCanvas canvas);

    /// <summary>The area drawn, in local units, for culling; false when unknown (never culled).</summary>
    public virtual bool TryGetLocalBounds(out SKRect bounds)
    {
        bounds = SKRect.Empty;
        return false;
    }
}
