/*
 * Turns effect values of a living object into effects attached to its node. A bit-set setter reads
 * the old slot value, stores the new one and lets ChangedBits compare the two. Each differing bit
 * becomes an effect number, slot times slot width plus bit, and then a text key that Toggle
 * attaches or removes through the hook manager. The enhance effect is one number instead of a bit
 * set, so its setter swaps the old key for the new.
 */
using System.Globalization;
using Morv.Client.Battle.Effects;

namespace Morv.Client.Battle.Objects;

/// <summary>The server's effect bit sets of a living object, each changed bit attached or removed on its hook.</summary>
public abstract partial class LivingObject
{
    /// <summary>
    /// Each prefix is followed by the effect number in decimal, as in "ENCLOSE10"; attaching and
    /// removing must build the same key.
    /// </summary>
    public const string EnclosePrefix = "ENCLOSE";
    public const string AuraPrefix = "AURA";
    public const string HeadPrefix = "HEADTOP";
    public const string HandPrefix = "HAND";
    public const string EnhancePrefix = "ENHANCE";

    /// <summary>The object's effect hooks; made when first needed.</summary>
    public LivingObjectEffectManager? EffectHooks
    {
        get
        {
            if (!HasNode)
            {
                return null;
            }

            var hooks = Node.GetComponent<LivingObjectEffectManager>() ?? Node.AddComponent<LivingObjectEffectManager>();
            // Reading the property can add the manager and set it up. Init runs again only when
            // the enclose parent is missing or destroyed.
            if (hooks.correctedEncloseParent is not { IsDestroyed: false })
            {
                hooks.Init(this);
            }

            return hooks;
        }
    }

    /// <summary>Stores slot <paramref name="delta"/> (0 to 2) of the enclose bits and attaches or removes each changed bit.</summary>
    public void SetEncloseEffect(sbyte value, int delta)
    {
        // Read before the switch below overwrites the slot, or no bit would differ. Slot 1 going
        // from binary 0001 to 0100 removes ENCLOSE8 and attaches ENCLOSE10.
        var old = delta switch
        {
            0 => (byte)encloseEffect,
            1 => EncloseEffect2,
            2 => EncloseEffect3,
            _ => 0,
        };
        switch (delta)
        {
            case 0:
                encloseEffect = value;
                break;
            case 1:
                EncloseEffect2 = value;
                break;
            case 2:
                EncloseEffect3 = value;
                break;
        }

        ChangedBits((byte)value, old, 8, n => EncloseEffectChanged(delta * 8 + n, ((byte)value & (1 << n)) != 0));
    }

    /// <summary>
    /// The parameter hides the field of the same name: here it is an effect number, not the bit
    /// set.
    /// </summary>
    public void EncloseEffectChanged(int encloseEffect, bool add) =>
        Toggle(LivingObjectEffectManager.ENCLOSE, EnclosePrefix + encloseEffect.ToString(CultureInfo.InvariantCulture), add);

    public void SetAura(int value, int delta)
    {
        var old = delta switch { 0 => aura, 1 => Aura2, _ => 0 };
        if (delta == 0)
        {
            aura = value;
        }
        else if (delta == 1)
        {
            Aura2 = value;
        }

        // Bit 31 makes the mask negative, hence the test against zero rather than for a positive
        // result. Slot 1 gives numbers 32 to 63.
        ChangedBits(value, old, 32, n => AuraChanged(delta * 32 + n, (value & (1 << n)) != 0));
    }

    public void AuraChanged(int n, bool add) => Toggle(LivingObjectEffectManager.AURA, AuraPrefix + n.ToString(CultureInfo.InvariantCulture), add);

    public void SetHeadEffect(int value, int delta)
    {
        // The first slot is kept as a short; the cast reads its 16 bits back without sign
        // extension.
        var old = delta switch { 0 => (ushort)headEffect, 1 => HeadEffect2, _ => 0 };
        if (delta == 0)
        {
            headEffect = (short)value;
        }
        else if (delta == 1)
        {
            HeadEffect2 = value;
        }

        ChangedBits(value, old, 16, n => HeadEffectChanged(delta * 16 + n, (value & (1 << n)) != 0));
    }

    public void HeadEffectChanged(int n, bool add) => Toggle(LivingObjectEffectManager.HEADTOP, HeadPrefix + n.ToString(CultureInfo.InvariantCulture), add);

    public void SetHandEffect(int value, int delta)
    {
        var old = delta switch { 0 => HandEffect, 1 => HandEffect2, _ => 0 };
        if (delta == 0)
        {
            HandEffect = value;
        }
        else if (delta == 1)
        {
            HandEffect2 = value;
        }

        ChangedBits(value, old, 8, n => HandEffectChanged(delta * 8 + n, (value & (1 << n)) != 0));
    }

    /// <summary>
    /// One bit drives both hands under the same key.
    /// </summary>
    public void HandEffectChanged(int n, bool add)
    {
        var key = HandPrefix + n.ToString(CultureInfo.InvariantCulture);
        Toggle(LivingObjectEffectManager.LEFT_HAND, key, add);
        Toggle(LivingObjectEffectManager.RIGHT_HAND, key, add);
    }

    public void SetEnhanceEffect(int value)
    {
        // The old key must go while the field still holds its number: from 2 to 3, ENHANCE2 is
        // removed, then ENHANCE3 attached.
        EnhanceEffectChanged(enhanceEffect, false);
        enhanceEffect = value;
        EnhanceEffectChanged(value, true);
    }

    public void EnhanceEffectChanged(int value, bool add) =>
        Toggle(LivingObjectEffectManager.EFFECT_ENHANCE, EnhancePrefix + value.ToString(CultureInfo.InvariantCulture), add);

    private void Toggle(int type, string key, bool add)
    {
        // Without a node nothing is shown, though the setters have already stored the value.
        if (EffectHooks is not { } hooks)
        {
            return;
        }

        if (add)
        {
            hooks.AddAroundFieldEffectToLivingObject(type, key, false);
        }
        else
        {
            hooks.RemoveAroundFieldEffectFromLivingObject(type, key);
        }
    }

    /// <summary>
    /// XOR leaves a 1 where the values differ, so an unchanged value calls nothing; bits at or
    /// above the width are ignored.
    /// </summary>
    private static void ChangedBits(int value, int old, int width, Action<int> changed)
    {
        for (var n = 0; n < width; n++)
        {
            if (((value ^ old) & (1 << n)) != 0)
            {
                changed(n);
            }
        }
    }
}
