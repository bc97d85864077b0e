using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>The frame's pass of the interface: every canvas of the runtime's interface, over the world.</summary>
public sealed class InterfacePass : IDrawPass
{
    public int Order => UiCanvas.InterfaceOrder;

    public void Draw(SKCanvas canvas, int width, int height) => Runtime.Current.Ui.Draw(canvas, width, height);
}
