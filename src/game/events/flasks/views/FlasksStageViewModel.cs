using Game.Cascades;

namespace Game.Flasks;

/// <summary>One row of the rewards window: the stage's number from 1, its reward and how far the player is.</summary>
internal sealed class FlasksStageViewModel(int index, Reward stageReward)
{
    public int Index => index;

    public Reward StageReward => stageReward;

    public StageState State { get; set; }

    public bool IsLast { get; set; }
}
