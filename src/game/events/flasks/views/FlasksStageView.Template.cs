using Game.Cascades;

namespace Game.Flasks;

internal sealed partial class FlasksStageView
{
    public const string Address = "flasks/Stage";

    [Template(Address)]
    private static Node Build() => Compose().Node;

    /// <summary>A stage row; the rewards window also uses one, larger and gold, for the grand prize.</summary>
    internal static FlasksStageView Compose(bool final = false)
    {
        var finish = Kit.Icon(FlasksArt.Sigil, 90).Node.At(Anchor.UpperLeft, 10, -10);
        var reward = FlasksStageRewardView.Compose(StageCard.RewardSizeOf(final), final);
        // The potion is the event's money: a stage's number on it read as the potions that the stage costs.
        var card = StageCard.Compose(FlasksArt.StageMedal, reward.Node, final, finish);
        // The grand prize stands apart under its own heading, with nothing above it to link to, and no number on its
        // medal: it is the last stage's prize again, not a stage of its own beside the count of stages won.
        card.Line.SetActive(!final);
        card.Number.Node.SetActive(!final);
        return card.Root.Add(new FlasksStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = card.States,
            _stageIndex = card.Number,
            _line = final ? null : card.Line,
            _finishLine = finish,
        });
    }
}
