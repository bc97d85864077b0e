using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>A component that scenes may hold; it does no work of its own.</summary>
public sealed class XmlTool : Component
{
}
