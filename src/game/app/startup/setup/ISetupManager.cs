namespace Core.Startup;

/// <summary>Brings the setupable services up in the order of their dependencies.</summary>
internal interface ISetupManager
{
    /// <summary>Starts every service that can start, and waits without a time limit until the ids are ready.</summary>
    Task Setup(IReadOnlyList<SetupID> ids, IScope? scope);

    bool IsReady(SetupID id);

    bool IsReady(IReadOnlyList<SetupID>? ids);

    /// <summary>From 0 to 1.</summary>
    float Progress(IReadOnlyList<SetupID> ids);

    void Register<T>(T setupable) where T : ISetupable;
}
