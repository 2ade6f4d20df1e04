/*
 * Offers the cheat entries for the play-test and holds the stash size that LevelEditorBoardManager
 * gives to each new board. Injection seeds the size from the balance. The change handlers then
 * store a bounded value, pass it on to the running play-test if there is one, and return what was
 * stored, which may differ from what was asked for.
 */
using Core.Requirements;
using Game.CoreKernel.Gemlace.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The play-test's cheats: the stash's size and row length, and finishing the current segment at once.
/// </summary>
internal sealed class LevelEditorCheats : ICheatProvider
{
    public const string ReasonText = "Level editor initial size";

    private const int DefaultStashLength = 12;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject(Optional = true)] public BalanceConfigCatalog? BalanceCatalog { get; set; }

    [Inject(Optional = true)] public RequirementChecker? Checker { get; set; }

    public int StashSize { get; private set; }

    public int StashLength { get; private set; } = DefaultStashLength;

    public int Priority => 100;

    /// <summary>The board game's balance, or its defaults when none is chosen here.</summary>
    public BalanceConfig BalanceConfig => BalanceCatalog is null ? new BalanceConfig() : Checker is null ? BalanceCatalog.DefaultSettings : BalanceCatalog.Select(Checker);

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Level Editor", [
            new CheatItem.Text("Stash Size"),
            new CheatItem.IncrementInt(StashSize, OnStashSizeChanged, 1),
            new CheatItem.Text("Stash Length"),
            new CheatItem.IncrementInt(StashLength, OnStashLengthChanged, 1),
            new CheatItem.Button("Complete Segment", OnCompleteSegment, CheatAction.Hide),
        ]),
    ];

    [Inject]
    public void Inject() => StashSize = BalanceConfig.UnifiedStashSize;

    public int OnStashSizeChanged(int value)
    {
        // The inner Max keeps the upper bound at 1 or more, because Math.Clamp throws when its
        // maximum is below its minimum. With a capacity of 0, a value of 5 becomes 1.
        StashSize = Math.Clamp(value, 1, Math.Max(1, BalanceConfig.StashCapacity));
        if (LevelEditor.BoardManager?.BoardController is { } board)
        {
            // Model and view are told separately: the first holds the size, the second redraws it.
            board.Model.Stash.SetInitialSize(StashSize, ReasonText);
            LevelEditor.BoardManager.StashView?.ChangeSize(StashSize).Forget();
        }

        return StashSize;
    }

    public int OnStashLengthChanged(int value)
    {
        // Lengths below 1 are raised to 1, so 0 and -3 both give 1; no upper bound applies.
        StashLength = value < 2 ? 1 : value;
        LevelEditor.BoardManager?.StashView?.SetMaxLength(StashLength);
        return StashLength;
    }

    private void OnCompleteSegment()
    {
        // Without a play-test there is no board controller, and the button does nothing.
        if (LevelEditor.BoardManager?.BoardController is { } board)
            board.ForceCompleteSegment().Forget();
    }
}
