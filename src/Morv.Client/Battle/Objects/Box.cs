using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>A crate: never pushed, flashes white and shakes when hurt.</summary>
public sealed class Box : Monster
{
    /// <summary>Seconds of the hurt shake.</summary>
    private const float ShakeSeconds = 0.2f;

    /// <summary>The main sprite: the face's, or the crate's own picture where the template has no face.</summary>
    public override void InitRender() =>
        render = Node.Find("face/face/c")?.GetComponent<Morv.Engine.Drawing.Renderer>()
            ?? Node.GetComponent<TemplateSprite>()?.Renderer ?? Node.GetComponent<Morv.Engine.Drawing.Renderer>();

    /// <summary>A box keeps its template's colour.</summary>
    protected override void Start()
    {
        TakeAnimation();
        RememberTemplateChildren();
        InitRender();
    }

    public override void AddVelocity(Vector2 vout, bool clearPath)
    {
    }

    public override void HurtColor()
    {
        if (render is not null)
        {
            render.Tint = SKColors.White.WithAlpha(render.Tint.Alpha);
        }

        if (HasNode)
        {
            Node.ShakePosition(ShakeSeconds, new Vector3(0.05f, 0.05f, 0), 1, 90, true);
        }
    }

    public override void ResetColor(Morv.Engine.Scenes.Node? mybody)
    {
        base.ResetColor(mybody);
        if (render is not null)
        {
            render.Tint = myColor.WithAlpha(render.Tint.Alpha);
        }
    }
}
