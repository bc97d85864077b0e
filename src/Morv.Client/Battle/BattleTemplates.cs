using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle;

/// <summary>
/// The object templates of the battle by category and name (0 tank bodies by class number, 1 monsters by type). A
/// name without a template gets a plain body of its category, so that an unknown class or type never stops a battle.
/// </summary>
public static class BattleTemplates
{
    public const int CategoryTank = 0;
    public const int CategoryMonster = 1;

    private static readonly Dictionary<(int, string), Node> Templates = [];
    private static readonly Dictionary<int, Node> Fallbacks = [];

    /// <summary>Registers a template; it stays inactive and out of every scene.</summary>
    public static void Register(int category, string name, Node template)
    {
        template.SetActive(false);
        Templates[(category, name)] = template;
    }

    /// <summary>Whether a template of that name is registered.</summary>
    public static bool Has(int category, string name) => Templates.ContainsKey((category, name));

    /// <summary>The template of that name, or the plain body of the category, logged.</summary>
    public static Node Get(int category, string name)
    {
        if (Templates.TryGetValue((category, name), out var template) && !template.IsDestroyed)
        {
            return template;
        }

        ClientLog.Warning($"no template {name} of category {category}; a plain body stands in");
        if (!Fallbacks.TryGetValue(category, out var plain) || plain.IsDestroyed)
        {
            plain = new Node("plain" + category);
            plain.SetActive(false);
            Fallbacks[category] = plain;
        }

        return plain;
    }

    public static void Reset()
    {
        Templates.Clear();
        Fallbacks.Clear();
    }
}
