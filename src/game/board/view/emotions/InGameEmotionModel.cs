namespace Game.CoreKernel.Gemlace.Emotions;

internal sealed class InGameEmotionModel(InGameEmotionConfig config, EmotionComposition composition, Vector2 screenPosition)
    : UIModel(config.View!.AssetId)
{
    public InGameEmotionConfig Config => config;

    public EmotionComposition Composition => composition;

    public Vector2 ScreenPosition => screenPosition;

    /// <summary>What the praise never stands over, in screen space, asked as it takes its place: the cells still to
    /// play and the level's gift. Where nothing is free of them, it does not show.</summary>
    public Func<IEnumerable<Rect>>? KeptClear { get; init; }

    /// <summary>Where, in screen space, the praise may move to when its own place would cover what it keeps clear of:
    /// the board it celebrates.</summary>
    public Rect? Within { get; init; }
}
