using Game.CoreKernel.Gemlace.Mechanics;
using Game.Tutorials;

namespace Game.Replay;

internal sealed class BlockedAreaCompleteColorModeTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(BlockedAreaCompleteColorModeTutorial);

    public required Template<BoardTutorialOverlay> OverlayTemplate { get; init; }
}

/// <summary>Shows the lid of the complete-colour mode the first time the player meets it.</summary>
internal sealed class BlockedAreaCompleteColorModeTutorial : OverlayTutorial<BlockedAreaCompleteColorModeTutorialConfig>
{
    protected override bool CanRun => Lid is not null;

    private BlockedAreaCompleteColorMechanic? Lid => FirstMechanic<BlockedAreaCompleteColorMechanic>();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        if (!await LetBoardShow(token) || Lid is not { } lid)
            return;

        var overlay = CoverBoardWithHint(Config.OverlayTemplate, "tutorial.mode2.text1", offTheBoard: true);
        overlay.RevealCells(BoardView, lid.Positions);
        TrackStep("soft_mode2_01_01");
        // The press that puts the words away stays off the board under them.
        await WaitOverlayClick(actsOnBoard: false, token);
        ThrowIfSkipped(token);
        overlay.Node.Destroy();
    }
}
