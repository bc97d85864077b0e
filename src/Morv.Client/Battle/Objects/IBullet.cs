namespace Morv.Client.Battle.Objects;

/// <summary>A bullet on its way, as the view changes and bounces reach it: its owner, its hit effect and its stop.</summary>
public interface IBullet
{
    /// <summary>The bullet's id: the shooter's id shifted by 8 and the shot counter.</summary>
    short BulletId { get; }

    /// <summary>The hit effect shown when the server ends it; -1 for none.</summary>
    int hitEffect { get; }

    /// <summary>The shooter.</summary>
    LivingObject? Owner { get; }

    /// <summary>Stops the bullet's flight.</summary>
    void StopUpdate();
}
