using Game.ExportedContent;

namespace Game.WeeklyQuests;

/// <summary>What a campaign tells its board: its name in logs, the concerns that hold it, and when it ends.</summary>
internal class WeeklyQuestParams(long startTimestamp)
{
    public static readonly WeeklyQuestParams DEFAULT = new(0);

    public int StartDay { get; } = (int)(startTimestamp / TimeMachine.DAY_IN_S);

    public virtual ContentMutex Mutex { get; set; }

    public string Campaign { get; set; } = "WeeklyQuest";

    public virtual long FinishTimestamp => long.MaxValue;
}
