namespace Game.Winstreak;

/// <summary>A win streak campaign: its windows and widget, who may play, its balance segments and its end payment.</summary>
internal sealed class WinstreakConfig : DataAsset
{
    private readonly AssetReference _widget = null!;
    private readonly string _widgetRoot = "";
    private readonly AssetReference _welcomeWindow = null!;
    private readonly AssetReference _mainWindow = null!;
    private readonly AssetReference _infoWindow = null!;
    private readonly string _resultState = "";
    private readonly IRequirement? _produceRequirement;
    private readonly IRequirement? _unlockRequirement;
    private readonly int _coreLevelToUnlock;
    private readonly long _storeResultsDuration;
    private readonly int _checkPointsPassedForNotification = 1;
    private readonly bool _saveOnCheckpoints = true;
    private readonly string _rewardScreenHeader = "rewardScreen.tournament.header";
    private readonly string _rewardScreenDescription = "rewardScreen.winstreak.desc";
    private readonly string _rewardScreenFooter = "rewardScreen.action";
    private readonly List<WinstreakBalanceSegment> _segments = [];
    private readonly InjectionSettings? _injections;

    public AssetReference Widget => _widget;

    /// <summary>The HUD root that the widget goes into.</summary>
    public string WidgetRoot => _widgetRoot;

    public AssetReference WelcomeWindow => _welcomeWindow;

    public AssetReference MainWindow => _mainWindow;

    public AssetReference InfoWindow => _infoWindow;

    /// <summary>The class name of the state in which the campaign shows its widget and introduces itself.</summary>
    public string ResultState => _resultState;

    /// <summary>Who sees the campaign at all; a locked widget counts the levels left only for them.</summary>
    public IRequirement? ProduceRequirement => _produceRequirement;

    public IRequirement? UnlockRequirement => _unlockRequirement;

    /// <summary>Only the locked widget's hint reads it.</summary>
    public int CoreLevelToUnlock => _coreLevelToUnlock;

    /// <summary>The seconds after the main period during which reached checkpoints are still paid.</summary>
    public long StoreResultsDuration => _storeResultsDuration;

    public IReadOnlyList<WinstreakBalanceSegment> Segments => _segments;

    /// <summary>A loss keeps the checkpoints reached, or drops the player back to the start.</summary>
    public bool SaveOnCheckpoints => _saveOnCheckpoints;

    public int CheckPointsPassedForNotification => _checkPointsPassedForNotification;

    public InjectionSettings? Injections => _injections;

    public string RewardScreenHeader => _rewardScreenHeader;

    public string RewardScreenDescription => _rewardScreenDescription;

    public string RewardScreenFooter => _rewardScreenFooter;

    /// <summary>The segment of that id, else the first; null when there are none.</summary>
    public WinstreakBalanceSegment? GetSegment(string? id) =>
        _segments.Find(segment => string.Equals(segment.Id, id, StringComparison.Ordinal)) ?? _segments.FirstOrDefault();
}
