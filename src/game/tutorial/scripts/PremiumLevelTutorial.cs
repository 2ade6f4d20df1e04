using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

internal sealed class PremiumLevelTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(PremiumLevelTutorial);

    public required string Step1Hint { get; init; }

    /// <summary>The first step's words on an event's premium piece, which pays what its other pieces pay.</summary>
    public string? Step1EventHint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step2Hint { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];
}

/// <summary>Explains the first premium level and, where moves earn stars, that its three are certain.</summary>
internal sealed class PremiumLevelTutorial : CoreTutorialBase<PremiumLevelTutorialConfig>
{
    protected override bool CanRun => GameplayManager.LevelInfo is { Premium: true };

    protected override IEnumerable<TutorialStepData> GetSteps()
    {
        yield return (Step1, nameof(Step1), true);
        if (BoardController is { IsMetaStarProgressionEnabled: true, State.IsActive: true, IsAlwaysThreeStars: true })
            yield return (Step2, nameof(Step2), true);
    }

    // What the page's words speak of: the title with its badge, then the star bar.
    private Func<Rect?> _subject = () => null;
    private string? _seat;

    private async Task Step1(CancellationToken token)
    {
        await WaitBoardFramed(token);
        await ShowHint(
            GameplayManager.LevelInfo.LevelGroup == LevelGroup.EventLocation && Config.Step1EventHint is { } onEvent ? onEvent : Config.Step1Hint,
            Config.Step1HighlightAnchors, By(Shown<LevelInfoWidget>), token);
    }

    private Task Step2(CancellationToken token) => ShowHint(Config.Step2Hint, Config.Step2HighlightAnchors, By(Shown<StarProgressView>), token);

    // The words stand by the part of the HUD that they speak of, off the board, where a free place near it holds them,
    // as beside the board in a wide window; else in the room above the board, which opens for them. At the window's foot
    // they lay over the picture's last rows, half a screen from the badge and the stars they explain. Under a board
    // whose height holds its size, as in a tall or narrow window, that room drew its cells a quarter smaller while the
    // page showed (15 px where they are 20 at 540x960): there the words lie over the shelf, which holds nothing yet and
    // takes no click under the page, and the board keeps its size.
    private string By(Func<Rect?> subject)
    {
        _subject = subject;
        if (_seat is null && RoomWouldShrinkTheBoard() && BoardView?.StashView is { IsInitialized: true, BlockViews.Count: 0 })
        {
            LetWordsLieOverAnEmptyShelf(BoardTutorialAnchors.ShelfText);
            _seat = BoardTutorialAnchors.ShelfText;
        }

        return _seat ??= SeatBy(() => _subject(), roomWhenNone: true);
    }

    private static bool RoomWouldShrinkTheBoard() =>
        Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is { RowsAside: false } fit && !fit.KeepsTheBoardsSizeUnderTheWordsRoom();

    private static Rect? Shown<T>() where T : Component =>
        Scene.FindAll<T>().FirstOrDefault(part => part.Node.ActiveInHierarchy)?.Node.WorldRect;
}
