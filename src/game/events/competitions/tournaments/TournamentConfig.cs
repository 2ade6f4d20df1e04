namespace Game.Tournaments;

/// <summary>One tournament: how long its records last, how its time runs, who runs it, its balance and its looks.</summary>
internal class TournamentConfig : AssetReferenceDataAsset<TournamentReference>
{
    public TournamentRetention Retention { get; init; } = TournamentRetention.KeepD30;

    public required TournamentTiming Timing { get; init; }

    public required TournamentSettings Settings { get; init; }

    public required TournamentBalance Balance { get; init; }

    public TournamentVisual Visual { get; init; } = new();

    /// <summary>The class of a run's model.</summary>
    public virtual Type ModelType => typeof(TournamentModel);
}
