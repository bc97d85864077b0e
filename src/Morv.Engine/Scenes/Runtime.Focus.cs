using Morv.Engine.Input;

namespace Morv.Engine.Scenes;

/// <summary>The window's focus reaches the input: losing it lets go of every key and pointer held.</summary>
public sealed partial class Runtime
{
    partial void FocusChanged(bool focused) => Input.Push(new FocusEvent(focused));
}
