namespace Game.CoreKernel.Gemlace.Emotions;

/// <summary>Which praise pop-ups there are, and how often one is shown.</summary>
internal sealed class InGameEmotionConfig : DataAsset
{
    public bool Enabled { get; init; } = true;

    public PrefabReference? View { get; init; }

    public Sprite? Sparkle { get; init; }

    public float Chance { get; set; } = 0.5f;

    /// <summary>Seconds from one showing until the next may come.</summary>
    public float Cooldown { get; init; } = 6;

    /// <summary>How many of the latest compositions are not chosen again.</summary>
    public int RepeatDelayShows { get; init; } = 2;

    public float Duration { get; init; } = 1.2f;

    /// <summary>The share of the screen's width that a composition may take.</summary>
    public float ScreenWidth { get; init; } = 0.24f;

    public List<EmotionComposition> Compositions { get; init; } = [];

    public bool HasView => !string.IsNullOrEmpty(View?.AssetId);
}
