namespace Morv.Client.Services;

/// <summary>The sign-in provider's app events: named events with an optional map of parameters, once the provider is initialised.</summary>
public interface IAppEventsService
{
    /// <summary>Whether the provider's kit is initialised; events before that go nowhere.</summary>
    bool IsInitialized { get; }

    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
