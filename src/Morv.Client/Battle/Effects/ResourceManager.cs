using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Effects;

/// <summary>The effect pool: battle objects, bullets, effects, markers and skins are spawned from one pool and returned.</summary>
public sealed class ResourceManager
{
    /// <summary>Name of the game's object pool.</summary>
    public const string POOL_NAME = "GameObjectPool";

    /// <summary>Prefix of hit effects' catalogue keys.</summary>
    public const string HitPrefix = "HIT";

    /// <summary>Name of the child at which hits show.</summary>
    public const string HurtPoint = "HurtPoint";

    /// <summary>Options of every per-template pool.</summary>
    public static readonly PoolOptions TemplateOptions = new(
        PreloadAmount: 1, LimitInstances: true, LimitFifo: false, LimitAmount: 500,
        CullDespawned: true, CullAbove: 50, CullDelay: 10, CullMaxPerPass: 5);

    /// <summary>The one instance, made when "Global" finishes its set-up.</summary>
    public static ResourceManager? m_instance;

    /// <summary>The effect catalogue; none until it is built.</summary>
    public static IEffectCatalogue? Catalogue { get; set; }

    /// <summary>Looks up the game's pool, which the scene set-up provides.</summary>
    public ResourceManager()
    {
        m_GamePool = PoolRegistry.Find(POOL_NAME);
        if (m_GamePool is null)
        {
            ClientLog.Error($"no object pool named {POOL_NAME}; effects are made and destroyed one by one");
        }
    }

    /// <summary>The game's pool, or none.</summary>
    public Pool? m_GamePool { get; }

    /// <summary>Adds a pool for a template with the shared options; <paramref name="number"/> is not used.</summary>
    public void CreateObjPool(Node template, int number) => m_GamePool?.Add(template, TemplateOptions);

    /// <summary>A copy of a template at a place, from the pool when there is one.</summary>
    public Node Spawn(Node template, Vector3 position, Vector3 eulerAngles, Node? parent = null)
    {
        if (m_GamePool is { } pool && pool.Spawn(template, position, eulerAngles, parent) is { } spawned)
        {
            return spawned;
        }

        var copy = template.Clone();
        copy.SetParent(parent);
        copy.Position = position;
        copy.EulerAngles = eulerAngles;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Spawns the effect of a catalogue key at a place; with an owner the row's side effects come first, and a row
    /// that is only side effects spawns nothing. None when the key has no template.
    /// </summary>
    public Node? InitEffectObj(string key, Vector3 pos, Vector3 rot, LivingObject? owner)
    {
        var entry = Catalogue?.GetEffectEntryByKey(key);
        if (entry is not null && owner is not null)
        {
            var store = DataEnvironment.m_instance;
            if (entry.closeWeaponEffect && store?.PlayerManager.GetLivingById(owner.id) is PlayerRole shooter)
            {
                shooter.SetWeaponEffect(0);
            }

            if (entry.closeLineEffectID != -1 && m_GamePool is { } pool)
            {
                Broadcast.Send(pool.Node, "HitTargetAndClose", new[] { entry.value, entry.closeLineEffectID, (int)owner.id });
            }

            if (entry.auraMate != -1 && owner is PlayerRole player)
            {
                player.AttachEffect("AURA" + entry.auraMate, 5);
            }

            if (entry.isEmpty)
            {
                return null;
            }
        }

        if (Catalogue?.GetEffectByKey(key) is not { } template)
        {
            return null;
        }

        var effect = Spawn(template, pos, rot);
        effect.Name = key;
        return effect;
    }

    /// <summary>Hands an object back to the pool after seconds.</summary>
    public void DespawnObj(Node obj, float delayTime) => Despawn(obj, delayTime);

    /// <summary>Back to the pool after seconds; an object that is not the pool's is destroyed then.</summary>
    public static void Despawn(Node obj, float delayTime)
    {
        if (m_instance?.m_GamePool is { } pool && pool.IsSpawned(obj))
        {
            pool.Despawn(obj, delayTime);
        }
        else if (!obj.IsDestroyed)
        {
            obj.Destroy(delayTime);
        }
    }

    /// <summary>
    /// Ends an active effect: its emitters stop (cleared at once with no delay), a bullet halts and fades, and it
    /// goes back to the pool after <paramref name="timeDelay"/> seconds. An inactive effect is left as it is.
    /// </summary>
    public static void StopParticle(Node effect, bool stopEmitterNow, float timeDelay)
    {
        if (!effect.ActiveInHierarchy)
        {
            return;
        }

        if (stopEmitterNow)
        {
            foreach (var emitter in effect.GetComponentsInChildren<IEffectEmitter>(true))
            {
                emitter.StopEmitting(timeDelay == 0);
            }
        }

        if (effect.Components.OfType<IBullet>().FirstOrDefault() is { } bullet)
        {
            Fade(effect.GetComponent<Renderer>(), timeDelay);
            bullet.StopUpdate();
            Fade(effect.Find("c")?.GetComponent<Renderer>(), timeDelay);
        }

        Despawn(effect, timeDelay);
    }

    /// <summary>Shows hit effect number <paramref name="hitEffectID"/> at a target; -1 shows nothing.</summary>
    public void ShowHitEffect(int hitEffectID, Node? target, Vector3 rotate, int ownerid)
    {
        if (hitEffectID != -1 && target is not null)
        {
            ShowHitEffect(HitPrefix + hitEffectID, target, rotate, ownerid);
        }
    }

    /// <summary>Spawns a hit effect at the target's hurt point, or at the target; <paramref name="ownerid"/> is not used.</summary>
    public void ShowHitEffect(string key, Node target, Vector3 rotate, int ownerid)
    {
        var at = target.Find(HurtPoint)?.Position ?? target.Position;
        InitEffectObj(key, at, rotate, null);
    }

    private static void Fade(Renderer? renderer, float seconds)
    {
        if (renderer is null)
        {
            return;
        }

        if (seconds <= 0)
        {
            renderer.Tint = renderer.Tint.WithAlpha(0);
        }
        else
        {
            renderer.FadeTo(0, seconds);
        }
    }

    /// <summary>Forgets the instance and the catalogue.</summary>
    public static void ResetStatics()
    {
        m_instance = null;
        Catalogue = null;
    }
}
