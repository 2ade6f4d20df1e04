/*
 * Pairs a quest, which may be null, with its points, both read-only to callers.
 */
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>One mission of a list.</summary>
internal sealed class IncentQuestEntry
{
    private readonly QuestConfig? _quest;
    private readonly int _points;

    public QuestConfig? Quest => _quest;

    public int Points => _points;
}
