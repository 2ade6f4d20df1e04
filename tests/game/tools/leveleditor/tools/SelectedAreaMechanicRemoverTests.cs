using Game.CoreKernel.EditorState;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class SelectedAreaMechanicRemoverTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly ScriptedLevelSource _source = new();
    private readonly SelectedAreaMechanicRemover _remover;

    public SelectedAreaMechanicRemoverTests()
    {
        _remover = new SelectedAreaMechanicRemover(_source);
        _source.SetLast(null);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OnlyLevelsWithTheMechanicAreSavedAndEveryOtherIsCountedWithItsReason()
    {
        _source.Levels["A"] = Board(withArea: true);
        _source.Levels["B"] = Board(withArea: false);
        _source.Levels["C"] = Board(withArea: true);
        _source.Levels["D"] = 12;
        _source.Levels["E"] = Board(withArea: true);
        _source.FailingSaves.Add("C");
        _source.FailingLoads.Add("E");
        var reports = new List<string>();

        var result = Loop.Finish(_remover.Remove(_source.Group("Main", "A", "B", "C", "D", "E"), (p, m) => reports.Add($"{p * 10:0} {m}"), default));

        Assert.Equal(["A"], _source.Saved);
        Assert.DoesNotContain(((BoardConfig)_source.Levels["A"]!).Mechanics, static mechanic => mechanic is SelectedAreaMechanicConfig);
        Assert.Single(((BoardConfig)_source.Levels["A"]!).Mechanics);
        Assert.Equal((5, 1, 4, 1, false), (result.LevelsCount, result.LevelsProcessed, result.LevelsSkipped, result.LevelsWithoutMechanic, result.IsCanceled));
        Assert.Equal(["C: save failed: Level is locked", "D: unexpected data type System.Int32.", "E: load failed: No Access"], result.Errors);
        Assert.Equal(
            ["0 Loading A", "1 Saving A", "2 Processed A", "2 Loading B", "4 Skipped B: no Selected Area mechanic", "4 Loading C", "5 Saving C",
                "6 Skipped C: save failed: Level is locked", "6 Loading D", "8 Skipped D: unexpected data type System.Int32.", "8 Loading E",
                "10 Skipped E: load failed: No Access", "10 Done"],
            reports);
        Assert.Null(_source.Last);
    }

    [Fact]
    public void CancellingStopsBeforeTheNextLevelAndKeepsWhatWasSaved()
    {
        _source.Levels["A"] = Board(withArea: true);
        _source.Levels["B"] = Board(withArea: true);
        using var cancel = new CancellationTokenSource();

        var result = Loop.Finish(_remover.Remove(_source.Group("Main", "A", "B"), (_, message) => { if (message == "Processed A") cancel.Cancel(); }, cancel.Token));

        Assert.True(result.IsCanceled);
        Assert.Equal(["A"], _source.Saved);
        Assert.Equal(1, result.LevelsProcessed);
    }

    [Fact]
    public void MissingInputIsReportedInTheResult()
    {
        Assert.Equal(["Group data is null."], Loop.Finish(_remover.Remove(null!, null, default)).Errors);
        Assert.Equal(["Levels list is null."], Loop.Finish(_remover.Remove(new GroupData(new GroupMetadata("Main"), null!), null, default)).Errors);
    }

    [Fact]
    public void ALevelSourceThatCannotTellOrTakeItsLastLevelStillHasEveryLevelProcessed()
    {
        _source.Levels["A"] = Board(withArea: true);
        _source.BrokenLast = "Service gone";

        var result = Loop.Finish(_remover.Remove(_source.Group("Main", "A"), null, default));

        Assert.Equal(["A"], _source.Saved);
        Assert.Equal(1, result.LevelsProcessed);
        Assert.Equal(["Failed to remember the active level: Service gone", "Failed to restore the previously active level: Service gone"], result.Errors);
    }

    private static BoardConfig Board(bool withArea)
    {
        var board = new BoardConfig(6, 6, 10);
        List<IMechanicConfig> mechanics = [new BlockedAreaMechanicConfig(new Vector2Int(1, 1))];
        if (withArea)
            mechanics.Insert(0, new SelectedAreaMechanicConfig(new Vector2Int(0, 0)));
        board.SetMechanics(mechanics);
        return board;
    }
}
