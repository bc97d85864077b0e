namespace Morv.Engine.Widgets;

/// <summary>
/// A pointer as a widget sees it: its id, its position in window pixels and in the widget's drawing units (top left,
/// y down), where it went down, and whether it is over the widget now.
/// </summary>
public readonly record struct UiPointer(int Id, Vector2 Position, Vector2 Local, Vector2 PressLocal, bool Over);
