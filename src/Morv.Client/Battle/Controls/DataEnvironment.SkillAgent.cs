using Morv.Client.Battle.Controls;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The store's skill-casting agent of the local tank.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Name of the object that carries the agent; it is kept across scenes.</summary>
    public const string SkillAgentName = "SkillAgent";

    private ActiveSkillAgent? m_skillAgent;

    /// <summary>The one agent, placed on first use and dropped with the battle state.</summary>
    public ActiveSkillAgent SkillAgent
    {
        get
        {
            if (m_skillAgent is { Node.IsDestroyed: false } agent)
            {
                return agent;
            }

            var node = Runtime.Current.Scenes.Persistent.Add(SkillAgentName);
            m_skillAgent = node.AddComponent<ActiveSkillAgent>();
            return m_skillAgent;
        }

        set => m_skillAgent = value;
    }

    /// <summary>The agent under the name the battle's older parts use.</summary>
    public ActiveSkillAgent m_ActiveSkillAgent
    {
        get => SkillAgent;
        set => SkillAgent = value;
    }
}
