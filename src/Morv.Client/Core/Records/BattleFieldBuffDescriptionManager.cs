namespace Morv.Client.Core.Records;

/// <summary>Battlefield buff descriptions by id; nothing makes one.</summary>
public sealed class BattleFieldBuffDescriptionManager
{
    private readonly Dictionary<int, BattleFieldBuffDescription> descriptions = [];

    public bool IsContain(int id) => descriptions.ContainsKey(id);

    /// <summary>The description of the id, or none.</summary>
    public BattleFieldBuffDescription? GetBattleFieldBuffDescription(int id) => descriptions.GetValueOrDefault(id);

    public void SetBattleFieldBuffDescription(int id, BattleFieldBuffDescription description) => descriptions[id] = description;
}
