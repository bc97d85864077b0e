using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>Turns an object about its vertical axis while a pointer drags over it; a positive turn coasts to a stop.</summary>
public sealed class DragRotate : Component, IPointerListener
{
    /// <summary>Pixels of horizontal pointer movement that make one degree of turn per frame, times 0.2.</summary>
    public const float DragDivisor = 0.2f;

    /// <summary>Mouse-axis units per pixel of pointer movement.</summary>
    public const float AxisPerPixel = 0.1f;

    /// <summary>Share of the coasting turn lost per second.</summary>
    public const float Coast = 12;

    public bool onDrag;
    public float speed = 6;
    public Node? rotateObj;
    public Vector3 deltaRotate;
    public float axisX;
    public float axisY;

    public void OnPointerDrag(PointerHit hit)
    {
        onDrag = true;
        // Screen pixels grow downwards; the vertical movement is kept with y up.
        axisX = -hit.ScreenDelta.X * AxisPerPixel;
        axisY = -hit.ScreenDelta.Y * AxisPerPixel;
    }

    public void OnPointerUp(PointerHit hit) => onDrag = false;

    public void OnPointerExit(PointerHit hit) => onDrag = false;

    public void OnPointerEnter(PointerHit hit)
    {
    }

    public void OnPointerDown(PointerHit hit)
    {
    }

    public void OnPointerClick(PointerHit hit)
    {
    }

    protected override void Update()
    {
        if (onDrag)
        {
            deltaRotate = new Vector3(0, axisX / DragDivisor, 0);
            // A drag reports movement only when the pointer moves; a still pointer turns nothing.
            axisX = 0;
        }
        else if (deltaRotate.Y > 0)
        {
            deltaRotate = Vector3.Lerp(deltaRotate, Vector3.Zero, Math.Clamp((float)Time.DeltaTime * Coast, 0, 1));
        }
        else
        {
            deltaRotate = Vector3.Zero;
        }

        if (rotateObj is { IsDestroyed: false } target && deltaRotate != Vector3.Zero)
        {
            target.EulerAngles += deltaRotate;
        }
    }
}
