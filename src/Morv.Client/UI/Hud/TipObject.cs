using Morv.Engine.Scenes;

namespace Morv.Client.UI.Hud;

/// <summary>A timed tip: the engine time (s) it was shown at and its object.</summary>
public sealed record TipObject(float time, Node go);
