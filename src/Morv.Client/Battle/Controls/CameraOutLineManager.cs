using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// An optional outline for a camera: what its outline camera sees is drawn again in one solid colour, spread a few
/// pixels and set behind the shapes, so that every object wears a bright rim. Nothing in the battle switches it on.
/// </summary>
public sealed class CameraOutLineManager : Component
{
    /// <summary>The last started outline.</summary>
    public static CameraOutLineManager? m_Instance;

    /// <summary>Spreading steps; step i widens the rim by <see cref="Spread"/> × i + 0.5 pixels.</summary>
    public int Iterations = 3;

    public float Spread = 0.7f;

    public SKColor outterColor = new(34, 255, 0, 255);

    /// <summary>The camera whose picture is outlined; the component's own camera when none is set.</summary>
    public Camera? outterLineCamera;

    /// <summary>The outline pass on the outline camera: the solid colour, the spread and the cut in one.</summary>
    private OutlineEffect? m_outterLineMat;

    static CameraOutLineManager() => Runtime.Resetting += () => m_Instance = null;

    /// <summary>The outline pass while the outline is on.</summary>
    public OutlineEffect? Outline => m_outterLineMat is { IsDestroyed: false } pass ? pass : null;

    protected override void Start()
    {
        var own = Node.GetComponent<Camera>();
        outterLineCamera ??= own;
        if (outterLineCamera is not { IsDestroyed: false } eye)
        {
            // Without a camera to draw there is nothing to outline.
            Enabled = false;
            return;
        }

        m_outterLineMat = eye.Node.GetComponent<OutlineEffect>() ?? eye.Node.AddComponent<OutlineEffect>();
        m_outterLineMat.Iterations = Iterations;
        m_outterLineMat.Spread = Spread;
        m_outterLineMat.Color = outterColor;
        m_outterLineMat.Enabled = true;
        if (own is not null && own != eye)
        {
            SetCameraFieldOfViewSyn(own.OrthographicSize);
        }

        m_Instance = this;
    }

    /// <summary>Gives the outline camera the main camera's zoom, so that the rim lies on the shapes.</summary>
    public void SetCameraFieldOfViewSyn(float fieldOfView)
    {
        if (outterLineCamera is { IsDestroyed: false } eye)
        {
            eye.OrthographicSize = fieldOfView;
        }
    }

    /// <summary>
    /// One spreading step: <paramref name="source"/> drawn four times onto <paramref name="dest"/> at (±o, ±o)
    /// pixels, o = <see cref="Spread"/> × <paramref name="iteration"/> + 0.5, each a quarter strong.
    /// </summary>
    public void FourTapCone(SKImage source, SKCanvas dest, int iteration)
    {
        var o = (Spread * iteration) + 0.5f;
        using var quarter = new SKPaint { Color = SKColors.White.WithAlpha(64), BlendMode = SKBlendMode.Plus };
        foreach (var (x, y) in new[] { (o, o), (-o, o), (o, -o), (-o, -o) })
        {
            dest.DrawImage(source, x, y, new SKSamplingOptions(SKFilterMode.Linear), quarter);
        }
    }

    protected override void OnDisable()
    {
        if (Outline is { } pass)
        {
            pass.DestroyComponent();
        }

        m_outterLineMat = null;
    }
}
