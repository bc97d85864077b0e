using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>The outline a camera's <see cref="OutlineEffect"/> draws over what it has drawn.</summary>
public sealed partial class SceneRenderer
{
    private void DrawOutline(SKCanvas canvas, in SKMatrix baseMatrix, in SKMatrix view, int count, OutlineEffect outline)
    {
        var mask = outline.CullingMask;
        var any = false;
        for (var i = 0; i < count && !any; i++)
        {
            any = (mask & (1 << _entries[_order[i]].Layer)) != 0;
        }

        if (!any)
        {
            return;
        }

        // The layers are made in pixels, so that the growth is measured in pixels whatever the zoom.
        canvas.SetMatrix(baseMatrix);
        var outer = canvas.SaveLayer();
        canvas.SaveLayer(outline.GrowPaint);
        DrawMasked(canvas, view, count, mask);
        canvas.Restore();
        canvas.SetMatrix(baseMatrix);
        canvas.SaveLayer(outline.CutPaint);
        DrawMasked(canvas, view, count, mask);
        canvas.Restore();
        canvas.RestoreToCount(outer);
    }

    private void DrawMasked(SKCanvas canvas, in SKMatrix view, int count, int mask)
    {
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[_order[i]];
            if ((mask & (1 << entry.Layer)) != 0)
            {
                DrawEntry(canvas, view, ref entry);
            }
        }
    }
}
