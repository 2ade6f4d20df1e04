/*
 * Builds the rows of the stage list under two addresses, an ordinary one and one for the final
 * stage, both through Compose.
 */
namespace Game.Cascades;

internal sealed partial class CascadesStageView
{
    public const string Address = "cascades/Stage";
    public const string FinalAddress = "cascades/FinalStage";

    [Template(Address)]
    private static Node Build() => Compose(final: false);

    [Template(FinalAddress)]
    private static Node BuildFinal() => Compose(final: true);

    private static Node Compose(bool final)
    {
        // The final row gets a reward of 220 instead of 160, drawn with the final entry template.
        var reward = CascadesStageRewardView.Compose(StageCard.RewardSizeOf(final), final);
        var card = StageCard.Compose("cascades/art/drop", reward.Node, final);
        return card.Root.Add(new CascadesStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = card.States,
            _stageIndex = card.Number,
            _line = card.Line,
        }).Node;
    }
}
