namespace Morv.Client.Battle.Objects;

/// <summary>The turrets of the local tank's side, as the view changes announce them.</summary>
public partial class PlayControl
{
    private readonly List<short> m_turrets = [];

    /// <summary>Ids of the own side's turrets, in the order they entered view.</summary>
    public IReadOnlyList<short> Turrets => m_turrets;

    /// <summary>Adds a turret once.</summary>
    public void AddTurret(short id)
    {
        if (!m_turrets.Contains(id))
        {
            m_turrets.Add(id);
        }
    }
}
