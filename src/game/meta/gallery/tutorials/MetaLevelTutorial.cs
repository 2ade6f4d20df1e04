using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

internal sealed class MetaLevelTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MetaLevelTutorial);

    /// <summary>The number of completed levels at which the first two steps run.</summary>
    public int FreeLevelProgress { get; init; }

    public required string Step1Hint { get; init; }

    public required string Step2Hint { get; init; }

    public required string Step2LevelId { get; init; }

    public int Step2LevelIndex { get; init; }

    public required string Step3Hint { get; init; }
}

/// <summary>
/// Introduces the gallery and has the player start a level from it for free. That run ends with the scene; the next one,
/// once the level is won, explains energy and completes the tutorial.
/// </summary>
internal sealed class MetaLevelTutorial : GalleryBoardTutorial<MetaLevelTutorialConfig>
{
    public const string EnergyElement = "energy_widget";

    protected override bool CanRun => IsOrdinaryAudience;

    protected override IEnumerable<TutorialStepData> GetSteps() => ProgressionManager.GlobalLevelID == Config.FreeLevelProgress
        ? [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true)]
        : [(Step3, nameof(Step3), true)];

    private async Task Step1(CancellationToken token)
    {
        using var locked = Lock();
        await PresentProgress(token);
        using var held = HoldScroll();

        var tiles = BoardView.AllPages.SelectMany(page => page.Levels).ToList();
        tiles.Find(tile => tile.Id == Config.Step2LevelId)?.EnableFreeCost();
        TrackStep("soft_meta_01_01");
        await ShowTiles(Config.Step1Hint, tiles, token);
    }

    private async Task Step2(CancellationToken token)
    {
        using var locked = Lock(LevelView.PlayButtonId);
        using var held = HoldScroll();
        if (!BoardView.TryGetLevelView(Config.Step2LevelId, out var tile))
        {
            GiveUp(nameof(LevelView), Config.Step2LevelId);
            return;
        }

        var click = new CompletionSource();
        tile.EnableFreeCost();
        using var clicks = TakeClicks([tile], () => click.TrySetResult());
        // The words say the picture is free: the hand presses its "Free", leaving the picture and its stars in sight.
        using var pointer = PointAtPartOf(tile.Node, LevelView.PlayButtonId, tile.FreeCost);
        TrackStep("hard_meta_02_01");
        // The words stand off the tile they ask for, which their usual height would cover the top of, and off the tiles
        // about it, whose last row they lay over.
        await TextHintStep(Config.Step2Hint, click.NewWaiter().WithCancellation(token), clearOf: LevelView.PlayButtonId, spots: PageInSight);
        await StartLevel(token);
    }

    private Task StartLevel(CancellationToken token)
    {
        TrackStep("hard_meta_02_02");
        Progress.GetLevel(Config.Step2LevelId).Status = GalleryLevelStatus.NotCompleted;
        EnterLevel(Config.Step2LevelIndex, "energy");
        return WaitLevelStart(token);
    }

    private async Task Step3(CancellationToken token)
    {
        using var locked = Lock();
        await PresentProgress(token);
        TrackStep("soft_meta_03_01");
        // The words speak of the energy that a tile's price asks: they leave the tiles and their prices in sight.
        await ShowHint(Config.Step3Hint, [EnergyElement], token, spots: PageInSight);
    }
}
