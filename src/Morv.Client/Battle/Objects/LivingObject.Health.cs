namespace Morv.Client.Battle.Objects;

/// <summary>Hit points, mana and level, with the events the HUD listens to, and the bullet counter.</summary>
public abstract partial class LivingObject
{
    /// <summary>Raised by <see cref="SetHp"/> with the hit points and their maximum.</summary>
    public event Action<int, int>? HPChangeEvent;

    /// <summary>Raised by <see cref="SetMp"/> with the mana and its maximum.</summary>
    public event Action<int, int>? MPChangeEvent;

    /// <summary>Raised when <see cref="Level"/> is written (not by <see cref="SetLevel"/>).</summary>
    public event Action<int>? LevelChangeEvent;

    /// <summary>Takes subscribers; nothing raises it.</summary>
    public event Action<int>? TotalHPChangeEvent;

    /// <summary>Takes subscribers; nothing raises it.</summary>
    public event Action<int>? HPMiscEvent;

    /// <summary>Whether the HUD listens to the maximum's changes.</summary>
    public bool HasTotalHpListeners => TotalHPChangeEvent is not null || HPMiscEvent is not null;

    /// <summary>The level; writing it tells the subscribers.</summary>
    public byte Level
    {
        get => level;
        set
        {
            level = value;
            LevelChangeEvent?.Invoke(value);
        }
    }

    /// <summary>Sets the hit points; a loss shows the hurt colour first.</summary>
    public void SetHp(int value)
    {
        if (value < hp)
        {
            HurtColor();
        }

        hp = value;
        HPChangeEvent?.Invoke(hp, totalHP);
    }

    /// <summary>Drops the hit-point subscribers, when the object leaves its registry.</summary>
    public void ClearEvent()
    {
        HPChangeEvent = null;
        TotalHPChangeEvent = null;
    }

    /// <summary>Drops every subscriber; a pooled object must not call its last life's listeners.</summary>
    protected void ClearAllEvents()
    {
        HPChangeEvent = null;
        MPChangeEvent = null;
        LevelChangeEvent = null;
        TotalHPChangeEvent = null;
        HPMiscEvent = null;
    }

    /// <summary>The next bullet's id: the object id shifted by 8 and the counter as a byte; the counter then moves on.</summary>
    public virtual short getInGameBullId() => NextBulletId(id);

    /// <summary><paramref name="owner"/> × 256 + the counter as an unsigned byte, as 16 bits; the counter wraps in its byte.</summary>
    protected short NextBulletId(short owner)
    {
        var bullet = unchecked((short)(owner * 256 + (byte)bulletId));
        bulletId = unchecked((sbyte)(bulletId + 1));
        return bullet;
    }

    /// <summary>The colour of a hurt object; each class gives its own.</summary>
    public virtual void HurtColor()
    {
    }

    public virtual void SetLevel(byte value) => level = value;

    public virtual void SetTotalHp(int value) => totalHP = value;

    public virtual void SetTotalHpMisc(int value) => TotalHPMisc = value;

    public virtual void SetMp(int value)
    {
        mp = value;
        MPChangeEvent?.Invoke(mp, totalMP);
    }

    public virtual void SetTotalMp(int value) => totalMP = value;

    public virtual void SetTransformType(sbyte value)
    {
    }
}
