using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>Tells the HUD when a skill-point add button is pressed down and let go, for the held repeat.</summary>
public sealed class PressRelay : Component
{
    private bool _held;

    protected override void Update()
    {
        var held = Node.Require<Button>().IsHeld;
        if (held == _held)
        {
            return;
        }

        _held = held;
        if (TUIManageHud.Panel is not { } panel)
        {
            return;
        }

        if (held)
        {
            panel.KeepUpgrade(Node);
        }
        else
        {
            panel.StopUpgrade(Node);
        }
    }

    protected override void OnDisable()
    {
        if (_held)
        {
            _held = false;
            TUIManageHud.Panel?.StopUpgrade(Node);
        }
    }
}
