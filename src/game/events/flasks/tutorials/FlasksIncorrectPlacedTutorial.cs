/*
 * Runs a one-step hint over the open main window, offered while the stage holds two completed
 * shelves that read the same, and waiting for any tap.
 */
using Game.Tutorials;
using Game.Gallery;

namespace Game.Flasks;

/// <summary>A word for a player who has closed two attempts of a stage with the very same flasks in the same places.</summary>
internal sealed class FlasksIncorrectPlacedTutorial : MetaTutorial<FlasksIncorrectPlacedTutorialConfig>
{
    private const float HintOffset = 850;

    /// <summary>
    /// Each completed shelf becomes one string of its ids in order: two shelves of "3:1:2" match,
    /// while "1:3:2" differs. A closed window or no stage in play gives false.
    /// </summary>
    protected override bool CanRun =>
        WindowManager.TryGet<FlasksMainWindow>(out var window) && window.EventModel.CurrentStage is { } stage
        && stage.Shelves.Where(shelf => shelf.IsComplete).Select(shelf => string.Join(":", shelf.Entries.Select(segment => segment.Id)))
            .GroupBy(arrangement => arrangement).Any(group => group.Count() > 1);

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        if (!WindowManager.TryGet<FlasksMainWindow>(out var window))
            throw new InvalidOperationException("The Flasks main window is not open.");

        using (ShowVeil(new TutorialVeilModel([])))
        {
            TrackStep("soft_magicflasks_10_01");
            await TextHintStep(window.EventModel.Visual.Step9Hint, WaitAnyTap(token), TutorialNoticeModel.Anchor.Top, HintOffset);
        }
    }
}
