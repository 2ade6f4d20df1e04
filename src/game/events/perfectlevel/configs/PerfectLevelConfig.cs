using Core.Triggers;
using Game.Notifications;

namespace Game.PerfectLevel.Configs;

/// <summary>
/// The daily time trial: when a day begins and locks (minutes after local midnight), what an attempt costs, the rotation
/// of levels, the board and the windows.
/// </summary>
internal sealed class PerfectLevelConfig : AssetReferenceDataAsset<PerfectLevelReference>
{
    private const int MinutesInDay = 1440;

    internal List<IRequirement> _activateRequirements = [];
    internal List<TriggerData> _activateTriggers = [];
    internal int _updateLevelTime;
    internal int _resultLockTime;
    internal long _restartLevelCooldown = 1200;
    internal ConsumablePack? _restartLevelPrice;
    internal ConsumablePack? _startLevelPrice;
    internal PerfectLevelLevelConfig[] _levels = [];
    internal PerfectLevelGameplayBalance _gameplayBalance = new();
    internal PerfectLevelBalance _balance = new();
    internal PerfectLevelVisual _visual = new();
    internal List<NotificationData> _notifications = [];

    public IReadOnlyList<IRequirement> ActivateRequirements => _activateRequirements;

    public IReadOnlyList<TriggerData> ActivateTriggers => _activateTriggers;

    /// <summary>Midnight (0) reads as the end of the calendar day, which keeps the moments and shifts the day numbers by one.</summary>
    public int UpdateLevelTime => _updateLevelTime == 0 ? MinutesInDay : _updateLevelTime;

    public int ResultLockTime => _resultLockTime == 0 ? MinutesInDay : _resultLockTime;

    /// <summary>The local clock time at which a day's results lock, as the windows say it.</summary>
    public string ResultLockClock => $"{ResultLockTime / 60:00}:{ResultLockTime % 60:00}";

    public long RestartLevelCooldown => _restartLevelCooldown;

    public ConsumablePack? RestartLevelPrice => _restartLevelPrice;

    public ConsumablePack? StartLevelPrice => _startLevelPrice;

    public int TotalLevels => _levels.Length;

    public PerfectLevelGameplayBalance GameplayBalance => _gameplayBalance;

    public PerfectLevelBalance Balance => _balance;

    public PerfectLevelVisual Visual => _visual;

    /// <summary>The level at a position of the rotation, clamped to it.</summary>
    public PerfectLevelLevelConfig GetLevel(int index) => _levels[Math.Clamp(index, 0, Math.Max(0, _levels.Length - 1))];

    public NotificationData? GetNotification(string id) => _notifications.Find(data => string.Equals(data.ID, id, StringComparison.Ordinal));

    public static void SetLevels(PerfectLevelConfig config, PerfectLevelLevelConfig[] levels) => config._levels = levels;
}
