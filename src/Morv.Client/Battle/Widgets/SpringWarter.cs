using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Widgets;

/// <summary>A healing spring: an object of the healing tag that stays in it is brought back to full hit points.</summary>
public sealed class SpringWarter : Component, ITriggerListener
{
    /// <summary>The tag of the objects the spring heals.</summary>
    public string HealthTag = "";

    // Kept for the spring's templates; the spring heals to full at once.
    public int HealthHp = 200;
    public float hpSpeedTime = 1;
    public bool startHealth;

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != HealthTag)
        {
            return;
        }

        var living = other.Node.GetComponent<LivingObject>() ?? other.Node.Parent?.GetComponent<LivingObject>();
        if (living is not null && living.hp < living.totalHP)
        {
            living.SetHp(living.totalHP);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
