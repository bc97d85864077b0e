namespace Morv.Client.Art.Objects;

/// <summary>
/// The look of one monster type (the template number the server sends): its kind, its size across in world units,
/// whether it takes its camp's colour, and for a skill ball the icon of the skill it gives.
/// </summary>
public sealed record MonsterSpec(int Type, MonsterKind Kind, float Size, bool CampColoured = false, int SkillIcon = -1);
