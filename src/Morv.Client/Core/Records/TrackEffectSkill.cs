namespace Morv.Client.Core.Records;

/// <summary>A travelling-effect skill that adds nothing of its own.</summary>
public sealed class TrackEffectSkill : MovingEffectSkill;
