using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

internal sealed class MetaStageTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MetaStageTutorial);

    /// <summary>For players whose pages open by levels rather than by stars. It is given the number still to win.</summary>
    public required string Step4Hint { get; init; }

    public required string Step4PageId { get; init; }
}

/// <summary>Explains a page's progress bar.</summary>
internal sealed class MetaStageTutorial(GalleryProgressionManager progression) : GalleryBoardTutorial<MetaStageTutorialConfig>
{
    private const string ProgressElement = "gallery_stage_progress";

    protected override bool CanRun => IsOrdinaryAudience && ShowsOwnPages;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step4, nameof(Step4), true)];

    private async Task Step4(CancellationToken token)
    {
        using var locked = Lock(ProgressElement);
        await PresentProgress(token);
        StopUnlessOwnPages(token);
        await OpenPage(Config.Step4PageId, token);
        if (!BoardView.TryGetPage(Config.Step4PageId, out var pageView))
        {
            GiveUp(nameof(PageView), Config.Step4PageId);
            return;
        }

        var page = Progress.GetPage(Config.Step4PageId);
        var hint = progression.IsMetaStarProgressionEnabled
            ? new LocalizationText("tutorial.meta5", progression.GetProgressToUnlockNext(page, visual: true))
            : new LocalizationText(Config.Step4Hint, page.Levels.Count - page.VisualLevelsCompleted());

        using (HoldScroll())
        {
            TrackStep("soft_meta_04_01");
            // The words about the stars won leave the tiles' stars in sight: they lay over the tiles just won.
            await ExplainProgressBar(pageView.ProgressBar.Node, ProgressElement, hint, token, spots: BoardView.StarsInSight);
        }

        // The page was opened at its middle, which in a short window leaves the next level under the page's header.
        await BoardView.CenterToUnplayedLevel().WithCancellation(token);
    }
}
