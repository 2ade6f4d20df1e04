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
        // The grand prize stands apart under its own heading, with nothing above it to link to. Its medal bears the last
        // stage's number, for it is that stage's prize again, not a stage of its own: with no number, the two cards of
        // one prize read as two prizes.
        card.Line.SetActive(!final);
        return card.Root.Add(new FlasksStageView
        {
            _repeatsLastStage = final,
            _stageRewardView = reward,
            _stateViewContainer = card.States,
            _stageIndex = card.Number,
            _line = final ? null : card.Line,
            _finishLine = finish,
        });
    }
}
