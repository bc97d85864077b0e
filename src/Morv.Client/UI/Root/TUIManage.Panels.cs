using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>Showing, hiding and switching the registered panels, and the components reached through them.</summary>
public sealed partial class TUIManage
{
    /// <summary>Activates a registered panel; an unknown name does nothing.</summary>
    public void ShowPanel(string panelName)
    {
        if (panelDictionary.TryGetValue(panelName, out var panel))
        {
            panel.SetActive(true);
        }
    }

    /// <summary>Deactivates a registered panel; an unknown name does nothing.</summary>
    public void HidePanel(string panelName)
    {
        if (panelDictionary.TryGetValue(panelName, out var panel))
        {
            panel.SetActive(false);
        }
    }

    /// <summary>Shows a panel, with <paramref name="onlyOne"/> after hiding every other.</summary>
    public void SwitchPanel(string panelName, bool onlyOne)
    {
        if (onlyOne)
        {
            foreach (var panel in panelDictionary.Values)
            {
                panel.SetActive(false);
            }
        }

        ShowPanel(panelName);
    }

    /// <summary>Whether a registered panel is active in the tree; the name must be registered.</summary>
    public bool IsPanelActive(string panelName) => Panel(panelName).ActiveInHierarchy;

    public void ShowLoadPanel() => SwitchPanel(LOADINGPANEL, true);

    public StartMenu GetStartMenu() => Panel(STARTGAMEPANEL).Require<StartMenu>();

    /// <summary>The start menu, or null before its panel is registered.</summary>
    public StartMenu? GetStartMenuOrNull() =>
        panelDictionary.TryGetValue(STARTGAMEPANEL, out var panel) ? panel.GetComponent<StartMenu>() : null;

    public IShopPanel GetShopPanel() => Panel(SHOP).Require<IShopPanel>();

    public IKilledPanel GetKilledPanel() => Panel(KILLED_PANEL).Require<IKilledPanel>();

    public IBattleClosePanel GetClosePanel() => Panel(CLOSE).Require<IBattleClosePanel>();

    public IInGamePanel GetTInGamePanel() => Panel(PANEL_INGAME).Require<IInGamePanel>();

    public TPopPanel GetPopPanel() => Panel(POPPANEL).Require<TPopPanel>();

    /// <summary>The wait window, looked up once.</summary>
    public TShowWaitingPanel GetTShowWaitingPanel() => wait ??= Panel(SHOWWAITINGPANEL).Require<TShowWaitingPanel>();

    public Node GetMainUICamera() => Node;

    /// <summary>There is no log-out panel.</summary>
    public TLogOutPanel? GetTLogOutPanel() => null;

    /// <summary>Shows the wait window; the text is not shown.</summary>
    public void ShowWaitWindow(string des) => GetTShowWaitingPanel().Node.SetActive(true);

    public void HideWaitWindow() => GetTShowWaitingPanel().Node.SetActive(false);

    public bool IsWaitWindowActive() => GetTShowWaitingPanel().Node.ActiveSelf;

    /// <summary>The registered panel of a name; an unknown name fails with the root's path.</summary>
    public Node Panel(string panelName) => panelDictionary.TryGetValue(panelName, out var panel)
        ? panel
        : throw new KeyNotFoundException($"{Node.Path} has no panel \"{panelName}\"");

    /// <summary>The component of a type on a registered panel, or none when the panel is not there (logged).</summary>
    internal T? PanelPart<T>(string panelName)
        where T : class
    {
        if (panelDictionary.TryGetValue(panelName, out var panel) && panel.GetComponent<T>() is { } part)
        {
            return part;
        }

        Core.ClientLog.Warning($"{Node.Path} has no {panelName} screen yet");
        return null;
    }
}
