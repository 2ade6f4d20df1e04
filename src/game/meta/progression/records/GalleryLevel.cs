/*
 * Keeps a gallery level's saved progress in pairs, the real value and the one last shown, so that
 * a difference between them marks a change still to be shown. Statuses are stored as text and read
 * back as the enum. The status setter hands its old value to the visual side by itself, whereas a
 * visual star count stays put until it is written on its own.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>One level's progress. The visual members lag behind: they hold what the gallery last showed.</summary>
internal sealed class GalleryLevel : BaseLevelRecord, IIncentStarsLevelRecord, IMetaStarProgressionLevelRecord
{
    /// <summary>
    /// Leaves a member out of the JSON while it holds its default, and puts that default back when
    /// a loaded level lacks the member.
    /// </summary>
    private const DefaultValueHandling Omitted = DefaultValueHandling.IgnoreAndPopulate;

    [JsonProperty("Id")] private readonly string? _id;
    [JsonProperty("Index")] private readonly int _index;
    [JsonProperty("Status")] private string? _status;

    [JsonProperty("VisualStatus", DefaultValueHandling = Omitted), DefaultValue(StatusText.NoValue)]
    private string? _visualStatus = StatusText.NoValue;

    [JsonProperty("Purchased")] private bool _purchased;
    [JsonProperty("AchievedStars")] private int _incentAchievedStars;
    [JsonProperty("VisualAchievedStars", DefaultValueHandling = Omitted)] private int _incentVisualAchievedStars;
    /// <summary>
    /// Null means not counted yet and is left out of the JSON, while a counted 0 differs from that
    /// default and is written, so HasMetaStars survives a save.
    /// </summary>
    [JsonProperty("MetaAchievedStars", DefaultValueHandling = Omitted)] private int? _metaAchievedStars;
    [JsonProperty("MetaVisualAchievedStars", DefaultValueHandling = Omitted)] private int _metaVisualAchievedStars;

    public GalleryLevel(string id, int index, GalleryLevelStatus status)
    {
        _id = id;
        _index = index;
        _status = _visualStatus = status.ToString();
    }

    /// <summary>
    /// Json.NET builds a loaded level here and then fills the marked fields, the readonly ones too;
    /// without the attribute it would pick the public constructor.
    /// </summary>
    [JsonConstructor]
    private GalleryLevel()
    {
    }

    public string Id => _id ?? "";

    public int Index => _index;

    /// <summary>A change leaves the status that it replaces as the visual one.</summary>
    public GalleryLevelStatus Status
    {
        get => StatusText.Read<GalleryLevelStatus>(_status);
        set
        {
            var previous = _status;
            // The visual status trails by one change only: from Initial to Unlocked and on to
            // Completed, it ends at Unlocked. To make both alike, write VisualStatus after Status,
            // or this step overwrites it.
            if (Set(ref _status, value.ToString()))
                _visualStatus = previous;
        }
    }

    public GalleryLevelStatus VisualStatus
    {
        get => StatusText.ReadVisual<GalleryLevelStatus>(_visualStatus, _status);
        set => Set(ref _visualStatus, value.ToString());
    }

    /// <summary>The paid level has been bought.</summary>
    public bool Purchased
    {
        get => _purchased;
        set => Set(ref _purchased, value);
    }

    public int IncentAchievedStars
    {
        get => _incentAchievedStars;
        set => Set(ref _incentAchievedStars, value);
    }

    public int IncentVisualAchievedStars
    {
        get => _incentVisualAchievedStars;
        set => Set(ref _incentVisualAchievedStars, value);
    }

    /// <summary>False until stars by moves have been counted for the level, which is not the same as having none.</summary>
    public bool HasMetaStars => _metaAchievedStars.HasValue;

    public int MetaAchievedStars
    {
        get => _metaAchievedStars ?? 0;
        set => Set(ref _metaAchievedStars, value);
    }

    public int MetaVisualAchievedStars
    {
        get => _metaVisualAchievedStars;
        set => Set(ref _metaVisualAchievedStars, value);
    }

    int IIncentStarsLevelRecord.AchievedStars
    {
        get => IncentAchievedStars;
        set => IncentAchievedStars = value;
    }

    public override void Clear()
    {
        base.Clear();
        // Set through the property, so a level that was Completed keeps that as its visual status,
        // while both counts of each star pair drop to 0 together.
        Status = GalleryLevelStatus.Initial;
        _purchased = false;
        IncentAchievedStars = IncentVisualAchievedStars = 0;
        MetaAchievedStars = MetaVisualAchievedStars = 0;
    }
}
