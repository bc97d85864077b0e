namespace Morv.Client.Battle.Objects;

/// <summary>The bounce of a bullet that the server reports on its shooter.</summary>
public abstract partial class LivingObject
{
    /// <summary>
    /// The list holds the bullet id and the new direction's x and y in hundredths: a bouncing bullet turns, any other
    /// gets the vector added. Answers the bullet's owner, or none when no such bullet flies.
    /// </summary>
    public static LivingObject? BunceBullet(List<short> bdirection)
    {
        if (bdirection.Count < 1 || BulletIndex.Find(bdirection[0]) is not { } bullet)
        {
            return null;
        }

        var owner = (bullet as IBullet)?.Owner;
        if (bdirection.Count < 3 || (bdirection[1] == 0 && bdirection[2] == 0))
        {
            return owner;
        }

        var turn = new Vector2(bdirection[1] / 100f, bdirection[2] / 100f);
        if (bullet.isGrid)
        {
            bullet.GridBunce(turn);
        }
        else
        {
            bullet.AddVelocity(turn, false);
        }

        return owner;
    }
}
