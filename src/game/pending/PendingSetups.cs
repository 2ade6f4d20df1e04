namespace Game.Pending;

/// <summary>Grants the set-up ids that no installed service does, so that the start does not wait for them for ever.</summary>
internal sealed class PendingSetups(SetupManager setupManager) : IInitializable
{
    private static readonly (SetupID Id, SetupID[] Dependencies)[] Awaited =
    [
        (SetupID.Leaderboard, [SetupID.Profile]),
    ];

    public void Initialize()
    {
        foreach (var (id, dependencies) in Awaited.Where(awaited => !setupManager.HasGrantor(awaited.Id)))
            setupManager.Register(new PendingService(), new SetupData([id], dependencies));
    }

    private sealed class PendingService : ISetupable
    {
        public Task<bool> Setup() => Task.FromResult(true);
    }
}
