/*
 * Lights up the cells of the blocked area under a hint and waits for one tap. The config names the
 * script and supplies the overlay; CanRun holds the lesson back on boards without the mechanic.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

namespace Game.Tutorials;

internal sealed class BlockedAreaTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(BlockedAreaTutorial);

    public required Template<BoardTutorialOverlay> OverlayTemplate { get; init; }
}

/// <summary>Explains the lid on the first board that has one. It comes again if the player leaves before the click.</summary>
internal sealed class BlockedAreaTutorial : CoreTutorialBase<BlockedAreaTutorialConfig>
{
    protected override bool CanRun => Area is not null;

    private BlockedAreaMechanicModel? Area => FirstMechanic<BlockedAreaMechanicModel>();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        // The area is looked up again after the wait, and the step ends quietly if it is gone.
        if (!await LetBoardShow(token) || Area is not { } area)
            return;

        CoverBoardWithHint(Config.OverlayTemplate, "tutorial.blockedarea").Reveal(BoardView, [.. area.IteratePositions()]);
        // Tracked once the hint is up, before the tap.
        TrackStep("soft_blocked_area_01");
        await WaitAnyTap(token);
        ThrowIfSkipped(token);
    }
}
