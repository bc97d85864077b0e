using Morv.Engine.Drawing;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>A battle object that comes back from the pool starts afresh and shows nothing of its last life.</summary>
public abstract partial class LivingObject : IPoolListener
{
    private List<(Node Child, bool Active)>? m_templateChildren;

    /// <summary>Remembers how the template's children are shown, since a death hides them all.</summary>
    protected void RememberTemplateChildren()
    {
        if (m_templateChildren is null && HasNode)
        {
            m_templateChildren = [.. Node.Children.Select(c => (c, c.ActiveSelf))];
        }
    }

    /// <summary>Handed out again: colours, fade, scale, state, motion, grass and listeners of the last life are gone.</summary>
    public virtual void OnSpawned(Pool pool)
    {
        RememberTemplateChildren();
        foreach (var (child, active) in m_templateChildren ?? [])
        {
            if (!child.IsDestroyed)
            {
                child.SetActive(active);
            }
        }

        Node.LocalScale = Vector3.One;
        foreach (var r in Node.GetComponentsInChildren<Renderer>(true))
        {
            r.Tint = SKColors.White;
        }

        if (render is not null)
        {
            render.Tint = myColor;
        }

        ResetLife();
    }

    /// <summary>Taken back: nothing more.</summary>
    public virtual void OnDespawned(Pool pool)
    {
    }

    /// <summary>The values a fresh object has.</summary>
    protected virtual void ResetLife()
    {
        ClearAllEvents();
        ClearMove();
        standBlock = null;
        dead = false;
        hp = 0;
        totalHP = 0;
        livingStatus = STATE_STAND;
        Invisible = 0;
        VisibleUntil = 0;
        fadeValue = 1;
        grassid = 0;
        transformType = -1;
        IsTransform = false;
        ReconnectAndStay = false;
        m_hud = null;
        m_targetPosition = vectorNull;
        m_srcPosition = vectorNull;
    }
}
