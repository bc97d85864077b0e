using Morv.Client.Core;

namespace Morv.Client.UI.Root;

/// <summary>The one message dialog and the one choice dialog of the whole interface, and the upgrade dialog.</summary>
public sealed partial class TUIManage
{
    /// <summary>
    /// Shows the message dialog: <paramref name="desc"/>, <paramref name="e"/> on its sure button,
    /// <paramref name="close"/> whether its buttons close it (and its close cross shows), a price <paramref name="coin"/>
    /// instead of the sure text when not 0, the sure text <paramref name="btn"/> ("" for the default), and
    /// <paramref name="cl"/> run whenever it closes.
    /// </summary>
    public void ShowPopInfo(string desc, Action? e, bool close, int coin, string btn, Action? cl)
    {
        var pop = GetPopPanel();
        pop.Open();
        pop.SetPopDesc(desc, close, coin, btn);
        pop.SetAction(e);
        pop.SetCloseAction(cl);
    }

    /// <summary>Shows the message dialog with a text alone, closable, its button the default "got it".</summary>
    public void ShowPopInfo(string desc) => ShowPopInfo(desc, null, true, 0, "", null);

    /// <summary>
    /// Shows the two-button choice: <paramref name="e"/> runs on the first button, <paramref name="e2"/> on the
    /// second. The close action of an earlier dialog is cleared, so that it does not run again here.
    /// </summary>
    public void ShowChoosePanel(string desc, string confirm, string reject, Action? e, Action? e2)
    {
        var pop = GetPopPanel();
        pop.Open();
        pop.SetPopDesc(desc, true, 0, "");
        pop.setSureBtn(0, confirm, reject, 1);
        pop.SetAction(e);
        pop.SetRejectAction(e2);
        pop.SetCloseAction(null);
    }

    /// <summary>The forced-upgrade dialog: no close button; its button opens the address and leaves the dialog in place.</summary>
    public void ShowUpgrade(string url)
    {
        ShowPopInfo(ScriptLocalization.UPGRADE_VERSION, () => SafeLinks.Open(url), false, 0, "", null);
        if (!Settings.Store.HasKey(GameConfig.PP_FORCE_UPGRADE))
        {
            Settings.Store.SetString(GameConfig.PP_FORCE_UPGRADE, "yes");
            MyAnalytics.LogEvent(MyAnalytics.op_client_upgrade, "version", GameConfig.VERSION_CODE);
        }
    }
}
