/*
 * Checks how LevelEditorStateController opens, stores and closes around three collaborators: the
 * debug console, the editor's local part and a level source. Initialize and Dispose must be
 * balanced, because the console's log limit is borrowed on the first and returned on the second.
 * Store reports problems only through the log, so the tests read a LogRecorder instead of a return
 * value. The Run begun with each test instance is disposed with it.
 */
using Core.Cheats;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class LevelEditorStateControllerTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheConsolesLogLimitIsTakenOnceAndGivenBackOnce()
    {
        var console = Scene.Add(Assets.Get<Template>(DebugConsole.Address).Instantiate()).Require<DebugConsole>();
        console.MaxLogCount = 500;
        var controller = new LevelEditorStateController { LevelEditorLocal = new Released() };
        Loop.Finish(controller.Initialize());
        // The limit is changed between the two Initialize calls to show that the second one
        // neither sets it again nor takes 700 as the value to restore.
        console.MaxLogCount = 700;
        Loop.Finish(controller.Initialize());
        Assert.Equal(700, console.MaxLogCount);

        controller.Dispose();
        Assert.Equal(500, console.MaxLogCount);
        // Dispose has already given back the 500 seen at the first Initialize. A repeated Dispose
        // must leave the later 900 alone.
        console.MaxLogCount = 900;
        controller.Dispose();
        Assert.Equal(900, console.MaxLogCount);
    }

    [Fact]
    public void AnEditorWithoutItsBoardOpensAndSaysSo()
    {
        var log = new LogRecorder();
        var controller = new LevelEditorStateController();
        // With no local part there is nothing to wait for, so the task is already complete without
        // stepping the loop.
        Assert.True(controller.Initialize().IsCompleted);
        Assert.Contains(log.Entries, entry => entry.Message.EndsWith("LevelEditorLocal is null: True", StringComparison.Ordinal));
        Assert.Contains(log.Errors, entry => entry.Message == "[LevelEditorStateController] LevelEditorLocal is null.");
        controller.Dispose();
    }

    [Fact]
    public void AStoredLevelIsSavedWithoutWaitingAndAFailureIsOnlyLogged()
    {
        var log = new LogRecorder();
        var source = new CatalogLevelSource();
        var controller = new LevelEditorStateController { LevelSource = source };
        controller.Store(new LevelToolkit { GroupID = "Main", ID = "L1", Data = new BoardConfig(3, 3, 3) });
        // The request is already recorded when Store returns, with no loop step in between.
        Assert.Equal(["save Main/L1"], source.Requests);
        Assert.Empty(log.Errors);

        source.Answers["save"] = new RequestPackage { ErrorData = ErrorData.Of("Locked") };
        controller.Store(new LevelToolkit { GroupID = "Main", ID = "L2" });
        // A controller without a source must not throw to its caller here. The loop is then
        // stepped so that both failures, the refused L2 first, have reached the log in order.
        new LevelEditorStateController().Store(new LevelToolkit());
        Loop.Step();
        var errors = log.Errors.Select(entry => entry.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal("[LevelEditorStateController] Failed to save level.", errors[0]);
        Assert.Contains("The level source is missing.", errors[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Only Initialize and Release may be called in these tests; the other members throw, so an
    /// unexpected call fails the test.
    /// </summary>
    private sealed class Released : ILevelEditorLocal
    {
        public Task Initialize() => Task.CompletedTask;

        public void Undo() => throw new NotSupportedException();

        public void Redo() => throw new NotSupportedException();

        public void PlayLevel() => throw new NotSupportedException();

        public void Populate(ILevel level) => throw new NotSupportedException();

        public void Append(ILevel level) => throw new NotSupportedException();

        public object GetLevelData() => throw new NotSupportedException();

        public void CreatePanels(Node root) => throw new NotSupportedException();

        public void Release()
        {
            // Nothing to let go of.
        }
    }
}
