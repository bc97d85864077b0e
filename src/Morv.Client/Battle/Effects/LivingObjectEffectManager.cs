using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>
/// The effect hooks of one living object: effects around it hang on a free-standing hook that follows it without
/// its scale and turn (or on its own hook child), and go when the object dies or hides.
/// </summary>
public sealed class LivingObjectEffectManager : Component
{
    public const int HEADTOP = 0;
    public const int ENCLOSE = 1;
    public const int LEFT_HAND = 2;
    public const int RIGHT_HAND = 3;
    public const int WEAPON = 4;
    public const int AURA = 5;
    public const int EFFECT_ENHANCE = 6;
    public const int EFFECT_HOOKS_NUM = 5;

    /// <summary>Name of the object's own hook child.</summary>
    public const string EncloseHookChild = "enclose";

    /// <summary>Name of the tether's end on the object.</summary>
    public const string ConnectPointChild = "connect";

    /// <summary>Seconds an active effect fades before it goes back to the pool.</summary>
    public const float DespawnFade = 1;

    public List<Node> effectList = [];
    public LivingObject? owner;
    public bool ShowAroundField = true;
    public Node? correctedEncloseParent;
    public Node? auraEffectHook;
    public Node? original_enclose_transform;
    public Node? connectEffectStartPoint;

    protected override void Start() => Init(null);

    public void Init(LivingObject? o)
    {
        owner = o ?? owner ?? Node.Components.OfType<LivingObject>().FirstOrDefault();
        original_enclose_transform ??= Node.Find(EncloseHookChild) ?? Node.AddChild(EncloseHookChild);
        connectEffectStartPoint ??= Node.Find(ConnectPointChild) ?? Node;
        if (correctedEncloseParent is { IsDestroyed: false })
        {
            return;
        }

        correctedEncloseParent = new Node("encloseParent" + Node.Name);
        if (DataEnvironment.m_instance?.HookParent is { IsDestroyed: false } hooks)
        {
            correctedEncloseParent.SetParent(hooks);
        }
        else
        {
            Runtime.Current.Scenes.Active.Add(correctedEncloseParent);
        }
    }

    /// <summary>Every frame the free hook follows the object's own hook, without its scale and turn.</summary>
    protected override void LateUpdate()
    {
        if (ShowAroundField && correctedEncloseParent is { IsDestroyed: false } free && original_enclose_transform is { } own)
        {
            free.Position = own.RenderPosition;
            free.Snap();
        }
    }

    public Node? GetEncloseHook() => correctedEncloseParent;

    /// <summary>Attaches an effect by catalogue key; only the enclose hook shows effects.</summary>
    public void AddAroundFieldEffectToLivingObject(int type, string key, bool reset)
    {
        owner = Node.Components.OfType<LivingObject>().FirstOrDefault() ?? owner;
        if (owner is null || type != ENCLOSE || correctedEncloseParent is not { } hook)
        {
            return;
        }

        if (ResourceManager.m_instance?.InitEffectObj(key, hook.Position, owner.Node.EulerAngles, owner) is not { } effect)
        {
            return;
        }

        var fixedSize = EffectManager.m_instance?.GetRow(key)?.FixedEncloseSize ?? false;
        effect.SetParent(fixedSize ? hook : original_enclose_transform ?? hook);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalEulerAngles = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        effect.Snap();
        if (effect.GetComponent<ConnectPlayer>() is { } tether
            && DataEnvironment.m_instance?.PlayerManager.GetLivingById(owner.ConnectPlayerId) is { HasSceneObject: true } other)
        {
            tether.SetConnectTarget(other.Node.GetComponent<LivingObjectEffectManager>()?.connectEffectStartPoint ?? other.Node);
        }

        if (effect.GetComponent<RotateWithOwner>() is { } turn)
        {
            turn.SetOwner(owner);
        }
    }

    public void RemoveAroundFieldEffectFromLivingObject(int type, string key)
    {
        var fixedSize = EffectManager.m_instance?.GetRow(key)?.FixedEncloseSize ?? false;
        var hook = fixedSize ? correctedEncloseParent : original_enclose_transform;
        DespawnEffect(hook?.Find(key));
    }

    public void DespawnEffect(Node? effect)
    {
        if (effect is null)
        {
            return;
        }

        if (effect.ActiveInHierarchy)
        {
            ResourceManager.StopParticle(effect, true, DespawnFade);
            // Taken off the hook at once, so that a key attached again is not found fading.
            effect.Name += "~";
        }
        else
        {
            ResourceManager.Despawn(effect, 0);
        }
    }

    public void StopAllAroundFieldEffect(bool close)
    {
        if (close)
        {
            RemoveAllEffect();
            if (correctedEncloseParent is { } free && DataEnvironment.m_instance?.InvisibleHookParent is { } far)
            {
                free.Position = far.Position;
            }
        }

        ShowAroundField = !close;
        original_enclose_transform?.SetActive(!close);
    }

    public void RemoveAllEffect()
    {
        if (correctedEncloseParent is not { } free)
        {
            return;
        }

        foreach (var child in original_enclose_transform?.Children.ToArray() ?? [])
        {
            child.SetParent(free);
        }

        foreach (var child in free.Children.ToArray())
        {
            DespawnEffect(child);
        }
    }
}
