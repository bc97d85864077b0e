using Morv.Client.Battle.Controls;

namespace Morv.Client.Core;

/// <summary>The store's skill-casting agent of the local tank.</summary>
public sealed partial class DataEnvironment
{
    private ActiveSkillAgent? m_skillAgent;

    /// <summary>The one agent, made on first use and dropped with the battle state.</summary>
    public ActiveSkillAgent SkillAgent
    {
        get => m_skillAgent ??= new ActiveSkillAgent();
        set => m_skillAgent = value;
    }
}
