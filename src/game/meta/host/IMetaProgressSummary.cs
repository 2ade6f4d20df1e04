namespace Game.Meta;

/// <summary>A progress record as other services see it, whichever meta variant it belongs to.</summary>
internal interface IMetaProgressSummary
{
    int CompletedLevelsCount { get; }
}
