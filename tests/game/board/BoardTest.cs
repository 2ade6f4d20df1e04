/*
 * Gives the board tests a run, a board without a view and helpers that tap it and wait for the
 * result. Open replaces the board, while Record and Storage stay for the whole test, which is how
 * one level can resume another. Controller and Model read through Board, so they follow each Open,
 * but a reference kept from before it belongs to the old board. Open or OpenLevel must come first,
 * as Board is null until then.
 */
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Solver;
using Gemlace.Testing;

namespace Game.Tests;

/// <summary>A run with boards that have no view, and the short words for playing them.</summary>
public abstract class BoardTest : IDisposable
{
    private readonly Run _run = Run.Begin();

    private protected HeadlessBoard Board { get; private set; } = null!;

    private protected BoardController Controller => Board.Controller;

    private protected BoardModel Model => Board.Model;

    private protected static EventDispatcher Events => RootContainer.Instance.Resolve<EventDispatcher>();

    private protected LevelRecord Record { get; } = new();

    private protected TickableManager Ticks { get; private set; } = null!;

    private protected LevelRunStateStorage Storage { get; } = new();

    public void Dispose() => _run.Dispose();

    private protected void Open(BoardConfig config, Action<Container>? bindings = null)
    {
        Board?.Dispose();
        // The callback fills the container before the board is used. The bindings of the test run
        // last, after Ticks has been fetched.
        Board = new HeadlessBoard(config, container =>
        {
            Ticks = container.Resolve<TickableManager>();
            bindings?.Invoke(container);
        });
    }

    /// <summary>Opens the board as a level whose run is saved, and so resumes what was saved before.</summary>
    private protected void OpenLevel(BoardConfig config, bool savesProgress = true, Action<Container>? bindings = null) => Open(config, container =>
    {
        var context = new CoreStateContext(null!);
        // The level is named "test" whatever its config, so a later board finds the save of an
        // earlier one, even if its cells differ.
        context.SetData(new CoreContextData(null!, config, GalleryLevelConfig.Create("test"), savesProgress));
        container.BindInstance(context);
        container.BindInstance<ILevelRunStateStorage>(Storage);
        container.BindInstance<ILevelRecordProvider>(Record);
        bindings?.Invoke(container);
    });

    private protected void Pick(int x, int y) => Loop.Finish(Controller.SelectBlocksAt(new Vector2Int(x, y)));

    private protected void Place(int x, int y) => Loop.Finish(Controller.PlaceSelectedBlocksAt(new Vector2Int(x, y)));

    /// <summary>
    /// If the pick is refused, the second call still runs and moves whatever was held before.
    /// </summary>
    private protected void Stash(int x, int y)
    {
        Pick(x, y);
        Loop.Finish(Controller.MoveSelectedBlocksToStash());
    }

    private protected void Unstash(int x, int y)
    {
        // A colour already chosen from the stash is kept; otherwise the first diamond decides. The
        // stash must not be empty then, as the index would throw.
        if (!Model.Stash.IsSelected)
            Loop.Finish(Controller.SelectStashBlocks(Model.Stash.Blocks[0]));
        Place(x, y);
    }

    private protected void Shows(string board) => Assert.Equal(board, Boards.Draw(Model));

    /// <summary>
    /// One record stands for all levels, and its attempts are one sum over all segments. Only
    /// completed mechanics are told apart by index.
    /// </summary>
    private protected sealed class LevelRecord : ILevelRecord, ILevelRecordProvider
    {
        private readonly HashSet<int> _completed = [];

        public int AttemptsCounter { get; set; }

        public int CompletionsCounter { get; set; }

        public ILevelRecord GetLevel(int levelID) => this;

        public bool IsMechanicCompleted(int index) => _completed.Contains(index);

        public void SetMechanicCompleted(int index) => _completed.Add(index);

        public void AddSegmentAttempt(int index) => AttemptsCounter++;

        public int GetSegmentAttempt(int index) => AttemptsCounter;
    }
}
