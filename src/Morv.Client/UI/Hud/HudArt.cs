using Morv.Client.Art;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The HUD's own layout words beside the common ones: plain shapes, bars, round marks and sticks.</summary>
public static class HudArt
{
    private static Theme T => Theme.Default;

    /// <summary>A shape of a colour that lets pointers pass.</summary>
    public static Node Shape(string name, (float W, float H) size, SKColor color, (float X, float Y) at = default,
        ImageShape shape = ImageShape.RoundedRectangle, float radius = 8, bool outline = true, params Node[] children)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at.X, at.Y, 0) };
        var image = node.AddComponent<Image>();
        image.Shape = shape;
        image.CornerRadius = radius;
        image.Color = color;
        image.RaycastTarget = false;
        if (outline)
        {
            image.OutlineColor = T.Outline;
            image.OutlineWidth = T.OutlineWidth;
        }

        image.Size = new Vector2(size.W, size.H);
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }

    /// <summary>A dark rounded panel that lets pointers pass (read-outs, banners).</summary>
    public static Node Plate(string name, (float W, float H) size, (float X, float Y) at = default, params Node[] children) =>
        Shape(name, size, T.Panel.WithAlpha(T.PanelAlpha), at, ImageShape.RoundedRectangle, T.PanelRadius, true, children);

    /// <summary>A bar's fill, drawn from its left edge: its width is set by the code.</summary>
    public static Node Fill(string name, (float W, float H) size, SKColor color, float left, float y = 0)
    {
        var node = Shape(name, size, color, (left, y), ImageShape.RoundedRectangle, size.H / 2, false);
        node.Require<Widget>().Pivot = new Vector2(0, 0.5f);
        return node;
    }

    /// <summary>A label of a size, left-aligned when asked.</summary>
    public static Node Text(string name, (float X, float Y) at, (float W, float H) box, float size, string text = "",
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var node = Ui.Label(name, at, text, size);
        node.Require<Widget>().Size = new Vector2(box.W, box.H);
        node.Require<Label>().Alignment = align;
        return node;
    }

    /// <summary>An icon of the art's table that lets pointers pass.</summary>
    public static Node Mark(string name, string key, (float X, float Y) at, float size)
    {
        var node = Ui.Icon(name, key, at, size);
        node.Require<Widget>().RaycastTarget = false;
        return node;
    }

    /// <summary>A round button of a face colour with an icon.</summary>
    public static Node RoundButton(string name, (float X, float Y) at, float size, SKColor face, string icon, Action? onClick = null,
        params Node[] children)
    {
        var node = Ui.Button(name, at, onClick, children);
        var button = node.Require<Button>();
        button.Style = UiLook.ButtonOf(face) with { CornerRadius = size / 2 };
        button.Size = new Vector2(size, size);
        if (icon.Length > 0)
        {
            Mark("icon", icon, (0, 0), size * 0.62f).SetParent(node);
        }

        return node;
    }

    /// <summary>A square chunky button with a caption.</summary>
    public static Node TextButton(string name, (float X, float Y) at, (float W, float H) size, SKColor face, string caption,
        Action? onClick = null, float textSize = 28)
    {
        var node = Ui.Button(name, at, onClick).Sized(size.W, size.H).Face(face);
        return caption.Length > 0 ? node.Caption(caption, textSize) : node;
    }

    /// <summary>Side of the aim radar's picture in pixels; it is drawn once and scaled to its place.</summary>
    private const int RadarPixels = 256;

    /// <summary>
    /// The aim radar of the fire stick: a faint disc with rings and a sweep that fades behind its edge, on a clear
    /// ground, so that dimming the picture dims the radar alone.
    /// </summary>
    public static SKImage RadarPicture(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(RadarPixels, RadarPixels, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("no surface for the aim radar");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var centre = RadarPixels / 2f;
        var radius = centre - 3;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = colour.WithAlpha(50);
        canvas.DrawCircle(centre, centre, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.Color = colour.WithAlpha(170);
        canvas.DrawCircle(centre, centre, radius, paint);
        paint.StrokeWidth = 2;
        paint.Color = colour.WithAlpha(110);
        canvas.DrawCircle(centre, centre, radius * 0.62f, paint);
        canvas.DrawCircle(centre, centre, radius * 0.3f, paint);
        paint.Style = SKPaintStyle.Fill;
        // The sweep: a quarter of the disc whose colour fades from its leading edge (straight up) backwards.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(centre, centre),
            [colour.WithAlpha(0), colour.WithAlpha(0), colour.WithAlpha(150)], [0f, 0.5f, 0.75f]);
        paint.Shader = sweep;
        canvas.DrawArc(new SKRect(centre - radius, centre - radius, centre + radius, centre + radius), 180, 90, true, paint);
        return surface.Snapshot();
    }
}
