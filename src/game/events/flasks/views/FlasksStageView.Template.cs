using Game.Cascades;

namespace Game.Flasks;

internal sealed partial class FlasksStageView
{
    public const string Address = "flasks/Stage";

    [Template(Address)]
    private static Node Build() => Compose().Node;

    /// <summary>A stage row; the last one wears the grand prize's sigil.</summary>
    internal static FlasksStageView Compose()
    {
        var finish = Kit.Icon(FlasksArt.Sigil, 90).Node.At(Anchor.UpperLeft, 10, -10);
        var reward = FlasksStageRewardView.Compose(StageCard.RewardSizeOf(final: false));
        // The potion is the event's money: a stage's number on it read as the potions that the stage costs.
        var card = StageCard.Compose(FlasksArt.StageMedal, reward.Node, final: false, finish);
        return card.Root.Add(new FlasksStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = card.States,
            _stageIndex = card.Number,
            _line = card.Line,
            _finishLine = finish,
        });
    }
}
