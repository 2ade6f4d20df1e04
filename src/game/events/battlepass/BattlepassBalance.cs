using Game.Score;

namespace Game.Battlepass;

/// <summary>What stands for owning the pass, where its points come from, and its player segments in the order they are tried.</summary>
internal class BattlepassBalance : IAfterLoad
{
    public IReadOnlyList<ItemReference> PassItems { get; init; } = [];

    public string AdPlacementId { get; init; } = "";

    public IReadOnlyList<ScoreConfig> ScoreConfigs { get; init; } = [];

    public IReadOnlyList<BattlepassSegment> Segmentation { get; init; } = [];

    /// <summary>Tells each segment its neighbours, which name it when it has no name of its own.</summary>
    public void Link()
    {
        for (var i = 0; i < Segmentation.Count; i++)
        {
            if (Segmentation[i] is not { } segment)
                continue;
            segment.PrevSegment = i > 0 ? Segmentation[i - 1] : null;
            segment.NextSegment = i < Segmentation.Count - 1 ? Segmentation[i + 1] : null;
        }
    }

    void IAfterLoad.OnAfterLoad() => Link();
}
