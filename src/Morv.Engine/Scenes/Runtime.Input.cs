using Morv.Engine.Input;

namespace Morv.Engine.Scenes;

/// <summary>The runtime's input: events are taken once a frame, before the fixed steps and the components.</summary>
public sealed partial class Runtime
{
    public InputState Input { get; } = new();

    partial void StepInput() => Input.BeginFrame();
}
