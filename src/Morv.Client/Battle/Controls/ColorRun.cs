using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// The aim arrow: a row of child sprites lit one after another from its tip, then colours running along it; once
/// it has filled once the aim counts as the player's own. It turns towards <see cref="Direction"/> along the shorter arc.
/// </summary>
public sealed class ColorRun : Component
{
    /// <summary>Seconds between two steps.</summary>
    public const float StepSeconds = 0.08f;

    /// <summary>Seconds of the pause after each full cycle of colours.</summary>
    public const float CycleSeconds = 0.58f;

    /// <summary>Share of the gap to the direction closed per second (× frame seconds, at most all of it).</summary>
    public const float TurnRate = 15;

    /// <summary>Gap in degrees below which the arrow takes its direction at once.</summary>
    public const float SnapDegrees = 0.5f;

    public SKColor StartColor = new(255, 255, 255, 255);
    public SKColor EndColor = new(255, 255, 255, 90);
    public SKColor[]? colors;
    public int colorStep;
    public float changeTime;

    /// <summary>The arrow's direction, degrees.</summary>
    public short Direction { get; set; }

    protected override void Start()
    {
        var n = Node.Children.Count;
        colors = new SKColor[n];
        for (var i = 0; i < n; i++)
        {
            var t = n == 1 ? 0 : i / (float)(n - 1);
            colors[i] = Lerp(EndColor, StartColor, t);
        }
    }

    protected override void OnEnable()
    {
        colorStep = 0;
        changeTime = 0;
        foreach (var child in Node.Children)
        {
            child.SetActive(false);
        }
    }

    protected override void Update()
    {
        var n = Node.Children.Count;
        if (colors is { } palette && palette.Length == n && n > 0 && Time.Now > changeTime)
        {
            if (colorStep < n)
            {
                var lit = Node.Children[n - 1 - colorStep];
                lit.SetActive(true);
                Paint(lit, palette[n - 1 - colorStep]);
            }
            else
            {
                for (var i = 0; i < n; i++)
                {
                    Paint(Node.Children[i], palette[(i + colorStep) % n]);
                }
            }

            changeTime = (float)Time.Now + (colorStep > 0 && colorStep % n == 0 ? CycleSeconds : StepSeconds);
            colorStep++;
        }

        Turn((float)Time.DeltaTime);
    }

    /// <summary>One frame of the turn towards <see cref="Direction"/>.</summary>
    public void Turn(float dt)
    {
        var b = (int)Node.LocalEulerAngles.Z;
        var c = Math.Abs(Direction - b);
        float goal = c <= 180 ? Direction : Direction < b ? b + 360 - c : b + c - 360;
        var z = Node.LocalEulerAngles.Z;
        var next = z + (goal - z) * Math.Clamp(dt * TurnRate, 0, 1);
        // The ease only nears its goal; the last half degree is closed at once so that the goal is reached.
        Node.LocalEulerAngles = new Vector3(0, 0, MathF.Abs(goal - next) < SnapDegrees ? goal : next);
        // The turn runs along the shorter arc, so a direction past 360 is reached as its remainder.
        if (Direction > 360 && (int)Node.LocalEulerAngles.Z == Direction % 360)
        {
            Direction = (short)(Direction % 360);
            Node.LocalEulerAngles = new Vector3(0, 0, Direction);
        }
    }

    /// <summary>Whether the arrow has been held for more than one full fill.</summary>
    public bool IsManualControl() => colors is { } palette && palette.Length < colorStep;

    private static void Paint(Node child, SKColor colour)
    {
        foreach (var r in child.GetComponentsInChildren<Renderer>(true))
        {
            r.Tint = colour;
        }
    }

    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
