using Morv.Client.Art.Effects;
using Morv.Client.Battle.Objects;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>The effect templates behind the catalogue's resource paths, made once from the painted effects.</summary>
public static class EffectTemplates
{
    /// <summary>Sorting order of effects: over the tanks.</summary>
    public const int EffectOrder = 20;

    /// <summary>Sorting order of effects around an object: under its body.</summary>
    public const int EncloseOrder = -2;

    /// <summary>The catalogue key of the tutorial's ordinary bullet.</summary>
    public const string TutorialBulletKey = "MOVINGEFFECTSUMMONED1";

    /// <summary>The catalogue key of the tutorial firework's rocket.</summary>
    public const string TutorialRocketKey = "MOVINGEFFECTSUMMONED4";

    private static readonly Dictionary<string, Node> Loaded = [];

    static EffectTemplates() => Runtime.Resetting += Loaded.Clear;

    /// <summary>The template at a catalogue path, or none for a path that names no painted effect.</summary>
    public static Node? Load(string path)
    {
        if (Loaded.TryGetValue(path, out var found) && !found.IsDestroyed)
        {
            return found;
        }

        var row = EffectManager.m_instance?.effectEntryList.Find(r => EffectManager.GetPath(r) == path);
        if (row is null || Build(row.typeValuePair) is not { } template)
        {
            return null;
        }

        Loaded[path] = template;
        return template;
    }

    /// <summary>An effect of a catalogue key as drawn: its frames on one sprite, with its lifetime.</summary>
    public static Node? Build(string key)
    {
        var entry = EffectTable.ForKey(key);
        if (entry is null)
        {
            return null;
        }

        var density = Math.Max(1, Screen.Density);
        if (entry.Kind is EffectKind.Bullet or EffectKind.StarBullet or EffectKind.Snow or EffectKind.Rocket)
        {
            return BuildBullet(key, density);
        }

        var frames = EffectPainter.Frames(key, null, density).Select(TankLooks.ToSprite).ToArray();
        var node = new Node(key);
        var slot = node.AddComponent<TemplateSprite>();
        slot.Sprite = frames[0];
        slot.Order = key.StartsWith("ENCLOSE", StringComparison.Ordinal) ? EncloseOrder : EffectOrder;
        var animation = node.AddComponent<EffectFrames>();
        animation.Frames = frames;
        animation.FrameSeconds = entry.FrameSeconds;
        animation.Loops = entry.Loops;
        if (!entry.Loops && entry.Kind is not (EffectKind.Bullet or EffectKind.StarBullet or EffectKind.Snow))
        {
            node.AddComponent<EffectInfo>().duringTime = entry.Frames * entry.FrameSeconds + EffectFrames.FadeSeconds;
        }

        node.SetActive(false);
        return node;
    }

    /// <summary>A bullet: its white body, the coloured part "c" that takes the shooter's colour, and its flight.</summary>
    private static Node BuildBullet(string key, float density)
    {
        var node = new Node(key);
        TemplateSprite.On(node, EffectPainter.BulletBody(key, density), EffectOrder);
        TemplateSprite.On(node.AddChild("c"), EffectPainter.BulletCore(key, SkiaSharp.SKColors.White, density), EffectOrder + 1);
        // The tutorial's bullet and rocket answer their own hits, so their templates carry the tutorial's movers.
        _ = key switch
        {
            TutorialBulletKey => node.AddComponent<Tutorial.TutorialEffectAI>(),
            TutorialRocketKey => node.AddComponent<Tutorial.TutorialSkillEffectAI>(),
            _ => node.AddComponent<MovingEffectAI>(),
        };
        node.Smoothed = true;
        node.SetActive(false);
        return node;
    }
}
