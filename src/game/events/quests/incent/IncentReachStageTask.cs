using Game.Quests;
using Newtonsoft.Json;

namespace Game.IncentQuests;

/// <summary>A mission to reach a stage of the gallery; the quest's easy target is the stage.</summary>
internal sealed class IncentReachStageTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(IncentReachStageTaskModel);
}

internal sealed class IncentReachStageTaskResult(int stage) : IDailyQuestResult
{
    /// <summary>The highest stage reached.</summary>
    [JsonProperty("Stage")] public int Stage => stage;
}

internal sealed class IncentReachStageTaskModel : QuestModel<IncentReachStageTaskResult, IncentReachStageTaskConfig>
{
    protected override void Apply(IncentReachStageTaskResult result) => Record.Progress = Math.Max(Record.Progress, result.Stage);
}
