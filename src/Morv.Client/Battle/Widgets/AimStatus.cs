using Morv.Client.Battle.Effects;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.Battle.Widgets;

/// <summary>The aim-assist indicator on the fire stick and the auto button: a spinning radar, an outline and an arrow.</summary>
public sealed class AimStatus : Component
{
    /// <summary>Alpha of the widget's images while aiming is off, in 0 to 255.</summary>
    public const byte DimAlpha = 100;

    /// <summary>Seconds of the jump back after the widget is switched on with a jump.</summary>
    public const float JumpSeconds = 0.75f;

    public const float JumpPower = 300;

    /// <summary>Where the widget starts its jump from, relative to its place, interface units.</summary>
    public static readonly Vector3 JumpFrom = new(-100, -400, 0);

    /// <summary>Switches the indicator on or off; switched on with a jump it flies in from below, large.</summary>
    public void Switch(bool aimActive, bool jump)
    {
        if (Node.Find("radar") is { } radar && radar.GetComponent<RotateInLifeTime>() is { } spinner)
        {
            spinner.Run = aimActive;
        }

        foreach (var image in Node.GetComponentsInChildren<Image>(true))
        {
            image.Color = image.Color.WithAlpha(aimActive ? (byte)255 : DimAlpha);
        }

        if (Node.Find("frame") is { } frame)
        {
            if (frame.GetComponent<OutlineEffect>() is { } outline)
            {
                outline.Enabled = aimActive;
            }
            else
            {
                frame.SetActive(aimActive);
            }
        }

        if (!aimActive)
        {
            if (Node.Find("arrow") is { } arrow)
            {
                arrow.LocalEulerAngles = new Vector3(0, 0, 90);
            }

            if (Node.Find("radar") is { } still)
            {
                still.LocalEulerAngles = Vector3.Zero;
            }

            return;
        }

        if (jump)
        {
            var scale = Node.LocalScale;
            var place = Node.LocalPosition;
            Node.LocalScale = new Vector3(2, 2, 2);
            Node.LocalPosition = place + JumpFrom;
            Tweening.Sequence()
                .Append(Node.ScaleTo(scale, JumpSeconds).SetEase(Ease.InCirc))
                .Join(Node.LocalJumpTo(place, JumpPower, 1, JumpSeconds))
                .LinkTo(Node);
        }
    }
}
