namespace Game.Tournaments;

/// <summary>The tournaments that run from the start of the game, apart from those that campaigns bring.</summary>
internal sealed class TournamentCatalog : DataAsset
{
    public IReadOnlyList<TournamentConfig> Tournaments { get; init; } = [];
}
