namespace Morv.Client.Core;

/// <summary>The skin-list screen as the profile sees it: told when a skin has been bought.</summary>
public interface ISkinScreen
{
    /// <summary>If the selected item is that skin, shows it as owned and uses it.</summary>
    void BoughtCurSkin(int skinid);
}
