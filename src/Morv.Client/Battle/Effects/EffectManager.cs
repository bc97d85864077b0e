using System.Globalization;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>
/// The effect catalogue: names every battle effect by a type word and a number, finds its template's path, loads it
/// on first use and gives it a pool of its own.
/// </summary>
public sealed class EffectManager : IEffectCatalogue
{
    public const string Folder = "MappingAsset/Effect";

    /// <summary>The catalogue: folder, type word, template name, number, fixed enclose size.</summary>
    public static readonly string[][] effectInfo =
    [
        [Folder, "MOVINGEFFECTSUMMONED", "baseTankBullet", "0", "false"],
        [Folder, "MOVINGEFFECTSUMMONED", "tutorialBullet", "1", "false"],
        [Folder, "MOVINGEFFECTSUMMONED", "snow", "2", "false"],
        [Folder, "MOVINGEFFECTSUMMONED", "rocket", "3", "false"],
        [Folder, "MOVINGEFFECTSUMMONED", "tutorialRocket", "4", "false"],
        [Folder, "MOTIONGFX", "flash", "0", "false"],
        [Folder, "MOTIONGFX", "levelup", "1", "false"],
        [Folder, "ENCLOSE", "shield", "0", "false"],
        [Folder, "ENCLOSE", "barrier", "1", "false"],
        [Folder, "ENCLOSE", "heal", "2", "true"],
        [Folder, "ENCLOSE", "ghost", "3", "false"],
        [Folder, "ENCLOSE", "ice", "4", "false"],
        [Folder, "HIT", "expo", "0", "false"],
        [Folder, "GROUND", "cloud", "0", "false"],
    ];

    public static EffectManager? m_instance;

    public readonly Dictionary<string, string> curGameUsedGfxKey2PathDic = [];
    public readonly Dictionary<string, Node> effectDictionary = [];
    public readonly List<string> filterName = [];
    public List<EffectRow> effectEntryList = [];

    private readonly Func<string, Node?> m_load;

    static EffectManager() => Runtime.Resetting += () => m_instance = null;

    /// <summary>A catalogue that loads templates by resource path through <paramref name="load"/>.</summary>
    public EffectManager(Func<string, Node?> load)
    {
        m_load = load;
        m_instance = this;
    }

    /// <summary>The owners whose effects are loaded in advance, in upper case, with the three shared ones.</summary>
    public void SetFilter(IEnumerable<string> heroNames)
    {
        filterName.Clear();
        filterName.AddRange(heroNames.Select(n => n.ToUpperInvariant()));
        filterName.AddRange(["TOWER", "SOILDER", "OTHER"]);
    }

    public void Init()
    {
        InitEffectPathDictionary();
        InitEffectDictionary();
    }

    /// <summary>The rows of the table, in order.</summary>
    public void ReadXml() => effectEntryList = [.. effectInfo.Select(r =>
        new EffectRow(r[0], r[1], r[2], int.Parse(r[3], CultureInfo.InvariantCulture), bool.Parse(r[4])))];

    public void InitEffectPathDictionary()
    {
        ReadXml();
        foreach (var row in effectEntryList)
        {
            if (row.owner is { } owner && filterName.Contains(owner) && !curGameUsedGfxKey2PathDic.ContainsKey(row.typeValuePair))
            {
                curGameUsedGfxKey2PathDic[row.typeValuePair] = GetPath(row);
            }
        }
    }

    public void InitEffectDictionary()
    {
        foreach (var (key, path) in curGameUsedGfxKey2PathDic)
        {
            AddEffect2EffectDictAndPool(key, path);
        }
    }

    public static string GetPath(EffectRow? row) => row is null ? "" : row.path + "/" + row.type + "/" + row.name;

    /// <summary>Loads a template and gives it a pool, once per template; a failed load adds nothing.</summary>
    public void AddEffect2EffectDictAndPool(string effectKey, string effectPath)
    {
        var template = m_load(effectPath);
        if (template is null)
        {
            return;
        }

        if (effectDictionary.ContainsValue(template))
        {
            effectDictionary.TryAdd(effectKey, template);
            return;
        }

        effectDictionary[effectKey] = template;
        ResourceManager.m_instance?.CreateObjPool(template, 1);
    }

    public Node? GetEffectByKey(string key)
    {
        if (effectDictionary.TryGetValue(key, out var template) && !template.IsDestroyed)
        {
            return template;
        }

        if (!isEffectExist(key))
        {
            return null;
        }

        effectDictionary.Remove(key);
        AddEffect2EffectDictAndPool(key, GetPath(GetRow(key)));
        return effectDictionary.GetValueOrDefault(key);
    }

    public bool isEffectExist(string key) => GetRow(key) is not null;

    /// <summary>The first row of a key, exact and case-sensitive.</summary>
    public EffectRow? GetRow(string key)
    {
        if (effectEntryList.Count == 0)
        {
            ReadXml();
        }

        return effectEntryList.Find(r => r.typeValuePair == key);
    }

    public EffectEntry? GetEffectEntryByKey(string key) => GetRow(key)?.ToEntry();
}
