using Game.Meta;
using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>The player's way through the gallery. Each replay mode keeps another one of its own.</summary>
[JsonPolymorph]
internal sealed class GalleryProgressionRecord : ProfileRecord, IProfileParameterProvider, IMetaProgressSummary
{
    [JsonProperty("Pages", DefaultValueHandling = DefaultValueHandling.Ignore)] private List<GalleryPage> _pages = [];
    [JsonProperty("LastLevelWon")] private bool _lastLevelWon;
    [JsonProperty("LastLevelId")] private string? _lastLevelId;
    [JsonProperty("LastReplayLevelId")] private string? _lastReplayLevelId;
    [JsonProperty("LastWinTimestamp")] private long _lastWinTimestamp;
    [JsonProperty("HideCompletedPages")] private bool _hideCompletedPages;

    /// <summary>The beginning of the configured chain, in its order.</summary>
    public List<GalleryPage> Pages
    {
        get => _pages;
        set => Set(ref _pages, value);
    }

    public bool LastLevelWon
    {
        get => _lastLevelWon;
        set => Set(ref _lastLevelWon, value);
    }

    /// <summary>The level last started from the board that shows this record.</summary>
    public string? LastLevelId
    {
        get => _lastLevelId;
        set => Set(ref _lastLevelId, value);
    }

    /// <summary>The level last started from the tab of completed pages.</summary>
    public string? LastReplayLevelId
    {
        get => _lastReplayLevelId;
        set => Set(ref _lastReplayLevelId, value);
    }

    public long LastWinTimestamp
    {
        get => _lastWinTimestamp;
        set => Set(ref _lastWinTimestamp, value);
    }

    public bool HideCompletedPages
    {
        get => _hideCompletedPages;
        set => Set(ref _hideCompletedPages, value);
    }

    /// <summary>The levels of all pages, in order.</summary>
    public IEnumerable<GalleryLevel> Levels => _pages.SelectMany(page => page.Levels);

    /// <summary>The number of completed levels.</summary>
    public int LevelGlobalID => _pages.Sum(page => page.LevelsCompleted());

    public int CompletedLevelsCount => LevelGlobalID;

    /// <summary>All wins, replays included.</summary>
    public int CompletionsCount => Levels.Sum(level => level.CompletionsCounter);

    public int IncentAchievedStars => _pages.Sum(page => page.IncentAchievedStars);

    public int MetaAchievedStars => _pages.Sum(page => page.MetaAchievedStars);

    public IEnumerable<KeyValuePair<string, object?>> Parameters
    {
        get { yield return new("level", LevelGlobalID + 1); }
    }

    /// <summary>Gives full stars to the levels that were won before moves counted, and answers whether there were any.</summary>
    public bool InitializeMetaStarProgress()
    {
        var unrated = Levels.Where(level => level is { Status: GalleryLevelStatus.Completed, HasMetaStars: false }).ToList();
        foreach (var level in unrated)
            level.MetaAchievedStars = level.MetaVisualAchievedStars = MetaStarProgressionManager.MAX_STARS;
        return unrated.Count > 0;
    }
}
