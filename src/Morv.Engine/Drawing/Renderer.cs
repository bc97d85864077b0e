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

    /// <summary>True when the drawing pass gives this renderer the camera's matrix alone.</summary>
    internal bool InWorldSpace => DrawsInWorldSpace;

    /// <summary>
    /// When true the canvas holds only the camera's matrix, so <see cref="Draw"/> and the bounds are in world
    /// units: for lines and particles whose points were placed in the world.
    /// </summary>
    protected virtual bool DrawsInWorldSpace => false;

    /// <summary>
    /// Draws the node in its local units. Beware: y goes up on this canvas, so pictures and text come out upside
    /// down unless drawn through <see cref="SpriteDrawing.DrawYUp"/> or under a flip of their own.
    /// </summary>
    protected abstract void Draw(SKCanvas canvas);

    /// <summary>
    /// The area drawn, in local units (world units for <see cref="DrawsInWorldSpace"/>), for culling; false when
    /// unknown (never culled). Local space has y up, so <see cref="SKRect.Top"/> holds the smaller y.
    /// </summary>
    public virtual bool TryGetLocalBounds(out SKRect bounds)
    {
        bounds = SKRect.Empty;
        return false;
    }
}
