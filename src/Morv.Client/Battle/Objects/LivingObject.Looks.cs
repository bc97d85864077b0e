using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>Death, visibility and fading, colours and the turning of the weapon.</summary>
public abstract partial class LivingObject
{
    /// <summary>Seconds of the fade when visibility changes.</summary>
    public const float VisibilityFadeSeconds = 0.5f;

    /// <summary>Seconds of the grow and fade of a dying object.</summary>
    public const float DeathSeconds = 0.5f;

    /// <summary>Alpha of a half-visible object.</summary>
    public const float HalfVisibleAlpha = 0.2f;

    /// <summary>Speed of the colour's return after a hurt, per second.</summary>
    private const float FaceColourRecovery = 10;

    /// <summary>Sets the dead state; a dying object grows and fades by its class, and stops.</summary>
    public virtual void SetDead(bool value, bool aroundChangeDead)
    {
        dead = value;
        AttachedDisplay(!value);
        if (!value)
        {
            fadeValue = 1;
            return;
        }

        livingStatus = STATE_DEAD;
        if (HasNode)
        {
            PlayDeath(aroundChangeDead);
        }

        ClearMove();
    }

    /// <summary>How the object dies on screen: grows to twice its size and fades.</summary>
    protected virtual void PlayDeath(bool aroundChangeDead)
    {
        if (render is not null)
        {
            render.Tint = myColor.WithAlpha(render.Tint.Alpha);
        }

        Node.ScaleTo(2, DeathSeconds).SetId(TweenId);
        FadeTo(0, Node, DeathSeconds);
    }

    /// <summary>Shows or hides what hangs on the object (HUD marker; for players also effects and skin).</summary>
    public virtual void AttachedDisplay(bool show)
    {
        if (!show)
        {
            m_hud?.SetActive(false);
        }
    }

    /// <summary>
    /// Sets the visibility: 0 visible, 1 half-visible, 2 hidden (half-visible for the local tank's camp). With
    /// <paramref name="until"/> not 0 the object only flashes half-visible until that engine time.
    /// </summary>
    public virtual void SetInvisible(sbyte visible, float until, bool rightnow)
    {
        if (visible == GameConfig.VISIBLE_NO && IsLocalCamp())
        {
            visible = GameConfig.VISIBLE_HALF;
        }

        if (visible != Invisible || rightnow)
        {
            if (until != 0)
            {
                VisibleUntil = until;
            }
            else
            {
                Invisible = visible;
            }

            var fade = rightnow ? 0 : VisibilityFadeSeconds;
            switch (visible)
            {
                case GameConfig.VISIBLE_NO:
                    AttachedDisplay(false);
                    FadeTo(0, HasNode ? Node : null, fade);
                    break;
                case GameConfig.VISIBLE_HALF:
                    FadeTo(HalfVisibleAlpha, HasNode ? Node : null, fade);
                    AttachedDisplay(true);
                    break;
                case GameConfig.VISIBLE_YES:
                    fadeValue = 1;
                    ResetColor(null);
                    AttachedDisplay(true);
                    break;
            }
        }

        VisibleUntil = until;
    }

    /// <summary>A hidden object that fires or is hurt shows half-visible for <paramref name="second"/> seconds.</summary>
    public void FlashOut(float second)
    {
        if (Invisible is GameConfig.VISIBLE_HALF or GameConfig.VISIBLE_NO)
        {
            SetInvisible(GameConfig.VISIBLE_HALF, (float)Time.Now + second, false);
        }
    }

    /// <summary>Fades every sprite under <paramref name="tran"/> to an alpha over seconds, as one tween named after the object.</summary>
    public virtual void FadeTo(float value, Node? tran, float fadeTime)
    {
        fadeValue = value;
        if (!HasNode)
        {
            return;
        }

        if (render is not null)
        {
            render.Tint = myColor.WithAlpha(render.Tint.Alpha);
        }

        var renderers = (tran ?? Node).GetComponentsInChildren<Renderer>(true);
        if (fadeTime <= 0)
        {
            Tweening.Kill(TweenId);
            foreach (var r in renderers)
            {
                r.Tint = r.Tint.WithAlpha(Alpha(value));
            }

            return;
        }

        var sequence = Tweening.Sequence().SetId(TweenId);
        foreach (var r in renderers)
        {
            sequence.Join(r.FadeTo(value, fadeTime));
        }
    }

    /// <summary>Back to the object's own colours at its current alpha; running fades end.</summary>
    public virtual void ResetColor(Node? mybody)
    {
        if (!HasNode)
        {
            return;
        }

        Tweening.Kill(TweenId);
        var friend = IsLocalCamp();
        var alpha = Alpha(fadeValue);
        foreach (var r in (mybody ?? Node).GetComponentsInChildren<Renderer>(true))
        {
            var own = r.Node.Components.OfType<IOwnColour>().FirstOrDefault();
            r.Tint = (own?.Colour(friend) ?? SKColors.White).WithAlpha(alpha);
        }

        if (render is not null)
        {
            render.Tint = myColor.WithAlpha(alpha);
        }
    }

    /// <summary>Every frame: a hurt colour moves back toward the own colour while the object lives and shows fully.</summary>
    public void RecoverFaceColor()
    {
        if (render is null || render.Tint == myColor || dead || Invisible != GameConfig.VISIBLE_YES)
        {
            return;
        }

        var t = Math.Clamp(FaceColourRecovery * Time.DeltaTime, 0, 1);
        var from = render.Tint;
        render.Tint = new SKColor(Lerp(from.Red, myColor.Red, t), Lerp(from.Green, myColor.Green, t),
            Lerp(from.Blue, myColor.Blue, t), Lerp(from.Alpha, myColor.Alpha, t));
    }

    /// <summary>Turns the weapon a share of the way to a direction each frame: a speed of 6 closes 18 % of the gap.</summary>
    public virtual void SmoothRotateTo(short direction, int rotateSpeed) => TurnWeapon(direction, rotateSpeed);

    /// <summary>Eases the weapon toward a direction along the shorter arc, by <paramref name="rotateSpeed"/> × 0.03 of the gap.</summary>
    protected void TurnWeapon(short direction, int rotateSpeed)
    {
        if (weapon is null)
        {
            return;
        }

        var gap = ((direction - oldangle) % 360 + 540) % 360 - 180;
        var angle = oldangle + gap * Math.Clamp(rotateSpeed * 0.03f, 0, 1);
        oldangle = angle;
        // The angle is the world's: a turret's node keeps the turn it entered with, a rider sits on a turning vehicle.
        weapon.EulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Stands: no target, and unless <paramref name="keepRun"/> the stand clip.</summary>
    public virtual void SetStateStand(bool keepRun)
    {
        livingStatus = STATE_STAND;
        m_targetPosition = vectorNull;
        m_srcPosition = vectorNull;
        if (!keepRun)
        {
            m_action?.PlayIdle();
        }
    }

    /// <summary>Shows the transformed model or the plain one.</summary>
    public virtual void SetIsTransform(bool value) => IsTransform = value;

    /// <summary>Returns the HUD marker to the pool and forgets it.</summary>
    public virtual void CloseHud()
    {
        if (m_hud is { } hud)
        {
            Effects.ResourceManager.m_instance?.DespawnObj(hud, 0);
        }

        m_hud = null;
    }

    /// <summary>A white flash of the body that fades out after <paramref name="wait"/> seconds; drawn by the looks.</summary>
    public void ShowHurtFlush(float wait) => Looks?.ShowHurtFlush(wait);

    /// <summary>A coloured rim around the body while the object is the chosen target; drawn by the looks.</summary>
    public void ShowRimLight(SKColor color, bool show) => Looks?.ShowRimLight(color, show);

    /// <summary>Extra looks of the body (flash, rim light), when the object's template has them.</summary>
    protected ILivingLooks? Looks
    {
        get
        {
            if (!HasNode)
            {
                return null;
            }

            // Hits come by the dozen a second in a crowd; the looks found last stand while they are this node's.
            if (m_looks is not Component { IsDestroyed: false } found || found.Node != Node)
            {
                m_looks = Node.Components.OfType<ILivingLooks>().FirstOrDefault();
            }

            return m_looks;
        }
    }

    private ILivingLooks? m_looks;

    /// <summary>Id of the object's colour tweens.</summary>
    protected string TweenId => HasNode ? Node.Name + "#" + GetHashCode() : "";

    /// <summary>Whether the object is in the local tank's camp.</summary>
    protected bool IsLocalCamp() => DataEnvironment.m_instance?.ControlPlayer is { } local && local.camp == camp;

    protected static byte Alpha(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);

    private static byte Lerp(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
}
