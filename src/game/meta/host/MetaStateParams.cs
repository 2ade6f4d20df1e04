namespace Game.Meta;

internal sealed class MetaStateParams : IGameStateParams
{
    /// <summary>The level that the player returns from, if any.</summary>
    public ILevelInfo? LevelInfo { get; set; }
}
