using Morv.Engine.Widgets;

namespace Morv.Engine.Scenes;

/// <summary>The runtime's interface: pointers and keys reach the widgets as they arrive, and layout runs after the late step.</summary>
public sealed partial class Runtime
{
    private UiRouter? _ui;

    /// <summary>The routing of input into the interface canvases; made when first asked for.</summary>
    public UiRouter Ui => _ui ??= new UiRouter(Input);

    partial void StepAfterLate() => _ui?.Layout();
}
