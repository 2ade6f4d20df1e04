using Game.Score;

namespace Game.Events;

/// <summary>One of a live feature's player segments: the name reports give it, and the id a run saves.</summary>
internal interface ILiveRunSegment : ISegment
{
    string ID { get; }

    string GUID { get; }
}

/// <summary>
/// What the model of one run of a live feature keeps, whatever the feature: its configuration, record, parameters and
/// timer, the player segment it runs for, and the strategies that pay score items into the items the run counts on its
/// own. The feature moves the record through its statuses.
/// </summary>
internal abstract class LiveRunModel<TConfig, TRecord, TParams, TTimer, TSegment, TProvider>(TConfig config, TRecord record, TParams runParams)
    where TConfig : DataAsset
    where TRecord : ILiveRunState
    where TTimer : class, ILiveRunTimer
    where TSegment : class, ILiveRunSegment
    where TProvider : class, IItemProvider
{
    public const string UnknownSegment = "Unknown";

    private readonly ScoreStrategySet _strategies = new();

    public TConfig Config { get; } = config;

    public TRecord Record { get; } = record;

    public TParams Params { get; } = runParams;

    /// <summary>None once the run is disposed.</summary>
    public TTimer? Timer { get; protected set; }

    public TProvider? ItemProvider { get; private set; }

    public bool IsDisposed { get; protected set; }

    public string ID => Timer?.ID ?? $"{Config.AssetName}_{Record.Number}";

    public TSegment? Segment => Segmentation.FirstOrDefault(segment => string.Equals(segment.GUID, Record.SegmentGUID, StringComparison.Ordinal));

    public string SegmentID => Segment?.ID ?? UnknownSegment;

    public long Duration => Timer?.Duration ?? 0;

    public long Countdown => Timer?.Countdown ?? 0;

    public bool IsExpired => Timer?.IsExpired ?? true;

    public bool IsListenerKilled => IsDisposed || Record.ConcludeTimestamp > 0;

    [Inject] protected IProfileManager ProfileManager { get; private set; } = null!;

    [Inject] protected ItemManager ItemManager { get; private set; } = null!;

    [Inject] protected ScoreFactory ScoreFactory { get; private set; } = null!;

    [Inject] protected WindowManager WindowManager { get; private set; } = null!;

    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject] protected RequirementChecker Checker { get; private set; } = null!;

    /// <summary>The player segments, in the order they are tried.</summary>
    protected abstract IReadOnlyList<TSegment> Segmentation { get; }

    /// <summary>Where the run's score comes from.</summary>
    protected abstract IReadOnlyList<ScoreConfig> ScoreConfigs { get; }

    public bool TryGet<T>(List<T> strategies) => _strategies.TryGet(strategies);

    /// <summary>
    /// Keeps the segment that the record names while the configuration still has it, or else takes the first whose
    /// requirements the player meets. False, with the error logged under the given name, when the player fits none.
    /// </summary>
    protected bool ChooseSegment(string name)
    {
        if (!string.IsNullOrEmpty(Record.SegmentGUID) && Segment is not null)
            return true;

        if (Segmentation.FirstOrDefault(segment => Checker.Check(segment.Requirements)) is not { } chosen)
        {
            Log.Error($"{name} - Initialize - segment NOT determined!");
            return false;
        }

        Record.SegmentGUID = chosen.GUID;
        return true;
    }

    /// <summary>The items that the run keeps in its own record.</summary>
    protected abstract TProvider CreateItemProvider();

    protected void InitializeStrategies()
    {
        if (ItemProvider is not null)
            return;

        ItemProvider = CreateItemProvider();
        ItemManager.Register(ItemProvider);
        _strategies.Start(ScoreFactory, ScoreConfigs, Record.ScoreProfile);
    }

    protected void DisposeStrategies()
    {
        _strategies.Dispose();
        ItemManager.Unregister(ItemProvider);
        ItemProvider = null;
    }
}
