using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>A marker panel the scene may hold; it has no behaviour.</summary>
public sealed class TMarkPanel : Component
{
}
