using Morv.Client.Battle.Effects;

namespace Morv.Client.Core;

/// <summary>The battle's helpers that the store holds for every screen: the selection rings.</summary>
public sealed partial class DataEnvironment
{
    private SelectEffectManager? m_SelectEffect;

    /// <summary>The target selection rings; made afresh when absent or when their scene took them away.</summary>
    public SelectEffectManager SelectEffectManager
    {
        get
        {
            if (m_SelectEffect is null || m_SelectEffect.GuangHuanEffectList.Exists(ring => ring.IsDestroyed))
            {
                m_SelectEffect = new SelectEffectManager();
            }

            return m_SelectEffect;
        }

        set => m_SelectEffect = value;
    }
}
