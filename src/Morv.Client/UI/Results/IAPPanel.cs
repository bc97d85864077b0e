using Morv.Engine.Scenes;

namespace Morv.Client.UI.Results;

/// <summary>The common base of the screens that take the player's coins; its creation and per-frame hooks do nothing.</summary>
public abstract class IAPPanel : Component
{
}
