namespace Game.Battlepass;

/// <summary>The passes that run from the start of the game, apart from those that campaigns bring.</summary>
internal sealed class BattlepassCatalog : DataAsset
{
    public IReadOnlyList<BattlepassConfig> Battlepass { get; init; } = [];
}
