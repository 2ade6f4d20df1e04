namespace Game.CoinsRush;

/// <summary>Where the rest of the game finds the running race. The first one produced stays until its run ends.</summary>
internal sealed class CoinsRushTournamentManager
{
    public CoinsRushTournamentModel? Model { get; private set; }

    public void Register(CoinsRushTournamentModel model) => Model ??= model;

    public void Unregister(CoinsRushTournamentModel model)
    {
        if (ReferenceEquals(Model, model))
            Model = null;
    }

    public void Observe(CoinsRushTournamentModel model)
    {
        if (ReferenceEquals(Model, model))
            model.Observe();
    }

    public void Dispose() => Model = null;
}
