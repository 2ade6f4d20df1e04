using System.Diagnostics.CodeAnalysis;
using Game.Notifications;

namespace Game.LavaQuest;

/// <summary>The race's rules: who races in which segment, its levels, the pauses between rounds and the revive prices.</summary>
internal sealed class LavaQuestBalance : ILevelReviveProvider
{
    private long _loseCooldown;
    private long _winCooldown;
    private LavaQuestBalanceSegment[] _segments = [];
    private bool _reviveUnlimited;
    private int _reviveTimeAmount = 120;
    private List<ConsumablePack> _revivePrices = [];
    private LavaQuestLevelConfig[] _levels = [];
    private List<NotificationData>? _notifications;

    /// <summary>Seconds after a lost round before the next can begin.</summary>
    public long LoseCooldown => _loseCooldown;

    /// <summary>Seconds after a won round before the next can begin.</summary>
    public long WinCooldown => _winCooldown;

    public IReadOnlyList<LavaQuestBalanceSegment> Segments => _segments;

    public IReadOnlyList<LavaQuestLevelConfig> Levels => _levels;

    public int ReviveTimeAmount => _reviveTimeAmount;

    /// <summary>What a balance must hold for a race to run at all; null when it does.</summary>
    public string? Fault =>
        _segments.Length == 0 ? "it has no segments"
        : _levels.Length == 0 ? "it has no levels"
        : _segments.FirstOrDefault(segment => !segment.IsPlayable) is { } broken ? $"segment {broken.Id} has no stages, or a stage whose range is reversed"
        : null;

    /// <summary>The segment of that id; the first when none has it.</summary>
    public LavaQuestBalanceSegment? GetSegment(string? id) =>
        Array.Find(_segments, segment => string.Equals(segment.Id, id, StringComparison.Ordinal)) ?? _segments.FirstOrDefault();

    public NotificationData? GetNotification(string id) =>
        _notifications?.Find(data => string.Equals(data.ID, id, StringComparison.Ordinal));

    public bool TryGetRevivePrice(int reviveCount, [NotNullWhen(true)] out IPack? price)
    {
        if (reviveCount >= 0 && reviveCount < _revivePrices.Count)
            price = _revivePrices[reviveCount];
        else
            price = _reviveUnlimited && _revivePrices.Count > 0 ? _revivePrices[^1] : null;
        return price is not null;
    }

    public void SetLoseCooldown(long seconds) => _loseCooldown = seconds;

    public void SetWinCooldown(long seconds) => _winCooldown = seconds;

    public void SetSegments(IEnumerable<LavaQuestBalanceSegment> segments) => _segments = [.. segments];

    public void SetLevels(IEnumerable<LavaQuestLevelConfig> levels) => _levels = [.. levels];
}
