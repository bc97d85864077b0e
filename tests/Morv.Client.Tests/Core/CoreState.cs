using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

/// <summary>Tests that use the client's process-wide state run one at a time, each from a fresh start.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreState
{
    public const string Name = "Process-wide client state";

    /// <summary>Puts every process-wide value of the core back to its start.</summary>
    public static void Reset()
    {
        GameConfig.Reset();
        TimeHelp.Clock = TimeProvider.System;
        TimeHelp.Reset();
        MyAnalytics.Reset();
        ClientLog.Reset();
        ClientLog.WriteToConsole = false;
        CoreScreens.Reset();
        Settings.Reset();
        GameTime.Reset();
        LocalizationManager.Reset();
        DataEnvironment.ResetStatics();
    }
}
