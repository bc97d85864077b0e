namespace Morv.Client.Core.Records;

/// <summary>A monster, box, turret, summoned object or skill ball entering view.</summary>
public sealed class MonsterMeta : LivingObjectMeta;
