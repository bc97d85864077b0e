using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>A log-out panel the scene may hold; it has no behaviour.</summary>
public sealed class TLogOutPanel : Component
{
}
