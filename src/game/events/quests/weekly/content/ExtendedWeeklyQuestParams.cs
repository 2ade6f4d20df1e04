using Game.ExportedContent;

namespace Game.WeeklyQuests;

/// <summary>Ties a board to its campaign: its id, its mutex and the end of its main phase.</summary>
internal sealed class ExtendedWeeklyQuestParams : WeeklyQuestParams
{
    public ExtendedWeeklyQuestParams(ExtendedWeeklyQuestModel ecModel, Distribution distribution) : base(distribution.MainFrom)
    {
        ECModel = ecModel;
        Distribution = distribution;
        Campaign = ecModel.ID;
    }

    public ExtendedWeeklyQuestModel ECModel { get; }

    public Distribution Distribution { get; }

    public override long FinishTimestamp => Distribution.MainTill;

    public override ContentMutex Mutex
    {
        get => ECModel.Mutex;
        set => ECModel.Mutex = value;
    }
}
