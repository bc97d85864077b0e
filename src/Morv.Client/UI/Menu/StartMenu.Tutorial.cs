using Morv.Client.Core;

namespace Morv.Client.UI.Menu;

/// <summary>The start menu's way into the offline tutorial.</summary>
public sealed partial class StartMenu
{
    partial void InitTutorialMap() => DataEnvironment.m_instance?.InitTutorialMap();
}
