using System.ComponentModel;
using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>One page's progress. The visual members lag behind: they hold what the gallery last showed.</summary>
internal sealed class GalleryPage : ProfileRecord
{
    private const DefaultValueHandling Omitted = DefaultValueHandling.IgnoreAndPopulate;

    [JsonProperty("PageId")] private string? _pageId;
    [JsonProperty("Status")] private string? _status;

    [JsonProperty("VisualStatus", DefaultValueHandling = Omitted), DefaultValue(StatusText.NoValue)]
    private string? _visualStatus = StatusText.NoValue;

    [JsonProperty("Levels")] private List<GalleryLevel>? _levels;
    [JsonProperty("IncentStarRewardClaimed", DefaultValueHandling = Omitted)] private bool? _incentStarRewardClaimed;
    [JsonProperty("MetaStarRewardClaimed", DefaultValueHandling = Omitted)] private bool? _metaStarRewardClaimed;

    public GalleryPage(string pageId, IEnumerable<GalleryLevel> levels, GalleryPageStatus status)
    {
        _pageId = pageId;
        _levels = [.. levels];
        _status = _visualStatus = status.ToString();
    }

    [JsonConstructor]
    private GalleryPage()
    {
    }

    public string PageId => _pageId ?? "";

    /// <summary>A change leaves the status that it replaces as the visual one.</summary>
    public GalleryPageStatus Status
    {
        get => StatusText.Read<GalleryPageStatus>(_status);
        set
        {
            var previous = _status;
            if (Set(ref _status, value.ToString()))
                _visualStatus = previous;
        }
    }

    public GalleryPageStatus VisualStatus
    {
        get => StatusText.ReadVisual<GalleryPageStatus>(_visualStatus, _status);
        set => Set(ref _visualStatus, value.ToString());
    }

    public IReadOnlyList<GalleryLevel> Levels => _levels ??= [];

    /// <summary>Null until incent stars have been in force for the page.</summary>
    public bool? IncentStarRewardClaimed
    {
        get => _incentStarRewardClaimed;
        set => Set(ref _incentStarRewardClaimed, value);
    }

    /// <summary>Null until stars by moves have been in force for the page.</summary>
    public bool? MetaStarRewardClaimed
    {
        get => _metaStarRewardClaimed;
        set => Set(ref _metaStarRewardClaimed, value);
    }

    public int IncentAchievedStars => Levels.Sum(level => level.IncentAchievedStars);

    public int IncentVisualAchievedStars => Levels.Sum(level => level.IncentVisualAchievedStars);

    public int MetaAchievedStars => Levels.Sum(level => level.MetaAchievedStars);

    public int MetaVisualAchievedStars => Levels.Sum(level => level.MetaVisualAchievedStars);

    public void SetPageId(string pageId) => Set(ref _pageId, pageId);

    /// <summary>The caller marks the profile as changed.</summary>
    public void SetLevels(IEnumerable<GalleryLevel> levels) => _levels = [.. levels];
}
