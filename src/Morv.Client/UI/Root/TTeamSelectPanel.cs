using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>A team-selection panel the scene may hold; it has no behaviour.</summary>
public sealed class TTeamSelectPanel : Component
{
}
