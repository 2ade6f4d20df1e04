using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

internal sealed class StarProgressTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(StarProgressTutorial);

    public required string Step1Hint { get; init; }
}

/// <summary>Introduces the star bar, from its level on. It comes again if the player leaves before the click.</summary>
internal sealed class StarProgressTutorial : CoreTutorialBase<StarProgressTutorialConfig>
{
    private const string STEP_1 = "Step1";

    protected override bool CanRun =>
        base.CanRun && BoardController is { IsMetaStarProgressionEnabled: true, State.IsActive: true, IsAlwaysThreeStars: false };

    protected override bool CanRunOnLevel(int levelIndex) => levelIndex >= Config.Level;

    protected override string GetStepAnalyticsId(string stepId) => stepId == STEP_1 ? "soft_page_stars_01" : "";

    protected override IEnumerable<TutorialStepData> GetSteps() => [(ShowStarProgress, STEP_1, true)];

    private async Task ShowStarProgress(CancellationToken token)
    {
        // The words stand under the star bar that they explain, rather than at the window's foot. Where the board's
        // width holds its size, as level 2's heart in a tall window, they take the room above the board, which only
        // centres the board lower, and hide none of the picture. Else, where a free place by the bar holds them off the
        // board at a readable width, as beside the board's top in a wide window, they stand there; where none does, the
        // room above the board opens for them, as it does for the first level's words: over the board's top they hid
        // the picture's top row, and squeezed beside it they stood a word or two a line in the window's corner.
        // A player who meets the bar far on, on a board that needs all of its height, keeps it: there the words lie over
        // the top of the board that the veil dims until the tap that ends them, where a room opened for them would stay
        // open for the level while the pointer rests on the board.
        await WaitBoardFramed(token);
        var seat = Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is { } fit && fit.KeepsTheBoardsSizeUnderTheWordsRoom()
            ? BoardTutorialAnchors.RoomText
            : ByTheBar();
        await ShowHint(Config.Step1Hint, [BoardTutorialAnchors.StarsElement], seat, token);
        ThrowIfSkipped(token);
    }

    // A seat that moves the words to a free place by the star bar where there is one, else, on the bar's own level, to
    // the room above the board.
    private string ByTheBar() =>
        SeatBy(() => Scene.FindAll<Game.CoreKernel.Gemlace.UI.StarProgressView>().FirstOrDefault(bar => bar.Node.ActiveInHierarchy)?.Node.WorldRect,
            roomWhenNone: GameplayManager.LevelInfo is { Index: var level } && level <= Config.Level);
}
