using Game.Cascades;

namespace Game.Flasks;

internal sealed partial class FlasksStageView
{
    public const string Address = "flasks/Stage";

    /// <summary>A stage row; the last stage's wears the sigil of the grand prize.</summary>
    [Template(Address)]
    private static Node Build()
    {
        var finish = Kit.Icon(FlasksArt.Sigil, 90).Node.At(Anchor.UpperLeft, 10, -10);
        var reward = FlasksStageRewardView.Compose(StageCard.RewardSizeOf(false), false);
        var card = StageCard.Compose(FlasksArt.Potion, reward.Node, false, finish);
        return card.Root.Add(new FlasksStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = card.States,
            _stageIndex = card.Number,
            _line = card.Line,
            _finishLine = finish,
        }).Node;
    }
}
