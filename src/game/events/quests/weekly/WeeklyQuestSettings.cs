/*
 * Holds a board's configured values and answers two lookups: a quest by its asset id and the
 * points for a difficulty.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>The board's rewards, quests, reset weekday and how long it keeps an unclaimed day.</summary>
internal sealed class WeeklyQuestSettings
{
    private readonly long _rewardsSaveDuration;
    private readonly bool _alwaysResetAutoCooldown;
    private readonly int _easyReward;
    private readonly int _commonReward;
    private readonly int _mediumReward;
    private readonly int _hardReward;
    private List<QuestConfig> _quests = [];
    private readonly int _questResetDayOfWeek = 1;

    public long RewardsSaveDuration => _rewardsSaveDuration;

    public bool AlwaysResetAutoCooldown => _alwaysResetAutoCooldown;

    public IReadOnlyList<QuestConfig> Quests => _quests;

    /// <summary>1 for Monday through 7 for Sunday.</summary>
    public int QuestResetDayOfWeek => _questResetDayOfWeek;

    /// <summary>
    /// Returns the first quest whose id matches exactly, or null for a missing or empty reference.
    /// Null entries and quests without an id are passed over.
    /// </summary>
    public QuestConfig? GetQuest(QuestReference? reference) =>
        string.IsNullOrEmpty(reference?.AssetId) ? null : _quests.Find(quest => quest?.AssetId is { Length: > 0 } id && string.Equals(id, reference.AssetId, StringComparison.Ordinal));

    /// <summary>
    /// Difficulties not listed here earn the easy reward.
    /// </summary>
    public int GetReward(QuestDifficulty difficulty) => difficulty switch
    {
        QuestDifficulty.Common => _commonReward,
        QuestDifficulty.Medium => _mediumReward,
        QuestDifficulty.Hard => _hardReward,
        _ => _easyReward,
    };

    /// <summary>
    /// Null keeps the present list. A given list is stored itself, not copied, so later changes to
    /// it show here.
    /// </summary>
    public void SetQuests(List<QuestConfig>? quests) => _quests = quests ?? _quests;
}
