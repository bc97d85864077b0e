using Morv.Client.Art.Aim;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Effects;

/// <summary>The two selection rings, for a chosen friend and a chosen enemy.</summary>
public sealed class SelectEffectManager
{
    /// <summary>Sorting order of the rings: under the bodies.</summary>
    public const int RingOrder = -3;

    /// <summary>Ring 0 for friends, ring 1 for enemies.</summary>
    public readonly List<Node> GuangHuanEffectList = [];

    public SelectEffectManager()
    {
        var density = Math.Max(1, Screen.Density);
        foreach (var friend in new[] { true, false })
        {
            var ring = new Node(friend ? "friendRing" : "enemyRing");
            Runtime.Current.Scenes.Active.Add(ring);
            TankLooks.Sprite(ring, AimPainter.SelectionRing(friend, 0.5f, density), RingOrder);
            ring.AddComponent<SkillEffect>();
            ring.Layer = GameConfig.LAYER_GAMEOBJECT;
            ring.SetActive(false);
            GuangHuanEffectList.Add(ring);
        }
    }

    /// <summary>Shows the friend ring on a target of the local tank's camp, else the enemy ring.</summary>
    public void ShowSelectEffect(LivingObject target)
    {
        HideSelectEffect();
        var friend = DataEnvironment.m_instance?.ControlPlayer is { } local && local.camp == target.camp;
        if (friend)
        {
            ShowFriendSelectEffect(target.Node);
        }
        else
        {
            ShowEnemySelectEffect(target.Node);
        }
    }

    public void HideSelectEffect()
    {
        foreach (var ring in GuangHuanEffectList.Where(r => !r.IsDestroyed))
        {
            ring.SetActive(false);
        }
    }

    public void ShowFriendSelectEffect(Node target) => Ring(0)?.Require<SkillEffect>().SetTarget(target);

    public void ShowEnemySelectEffect(Node target) => Ring(1)?.Require<SkillEffect>().SetTarget(target);

    private Node? Ring(int index) => index < GuangHuanEffectList.Count && !GuangHuanEffectList[index].IsDestroyed ? GuangHuanEffectList[index] : null;
}
