/*
 * Plays the animations of single diamonds and checks the pose, sprites and sorting they end with.
 * The node of a view carries its position on the board, while the pivot below it carries the arc,
 * the raise and the scale, so a diamond at rest has a pivot at zero with scale one. Several tests
 * break one animation off with another and check that no offset of the first is left. The loop has
 * to be stepped for anything to move.
 */
using System.Runtime.ExceptionServices;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tests;

public sealed class BlockViewTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFlightArcsAboveTheOthersAndLeavesTheViewAtRest()
    {
        var view = Diamond();
        var flight = view.MoveTo(new Vector2(6, 0), MoveType.BoardMove);
        Loop.StepSeconds(0.2);
        // Midway the height is on the pivot alone, and the diamond is drawn in front of the
        // others.
        Assert.True(view._pivot.LocalPosition.Y > 1);
        Assert.True(view._sorter.Foreground);

        Loop.Finish(flight);
        // One more step after landing lets the view switch itself off.
        Loop.Step();
        Assert.Equal((new Vector2(6, 0), Vector2.Zero, Vector2.One), (view.Node.Position, view._pivot.LocalPosition, view._pivot.LocalScale));
        Assert.False(view._sorter.Foreground || view.Enabled || view.IsMovementActive);
        Assert.Equal(7, view._iconWrong.SortingOrder);
    }

    [Fact]
    public void ANewerFlightTakesOverAndFollowsItsTarget()
    {
        var view = Diamond();
        var slot = Scene.Add(new Node().At(4, 4));
        // Its long delay keeps this flight from starting, so the test covers both a waiting flight
        // and one under way when a newer one takes over.
        var waiting = view.MoveTo(new Vector2(-9, 0), MoveType.BoardMove, delay: 500);
        var flying = view.MoveTo(new Vector2(9, 0), MoveType.BoardMove);
        Loop.StepSeconds(0.15);
        var last = view.MoveToTarget(slot, MoveType.ToStash, keepPivotPose: true);
        Loop.StepSeconds(0.1);
        // The target moves in mid-flight, and the diamond must arrive at the new place, not at (4,
        // 4).
        slot.At(5, -2);

        Loop.Finish(last);
        Assert.True(waiting.IsCanceled && flying.IsCanceled);
        Assert.Equal((slot.Position, Vector2.Zero), (view.Node.Position, view._pivot.LocalPosition));
    }

    [Fact]
    public void ADiamondPutDownWhileItShiftsDoesNotStayRaised()
    {
        var view = Diamond();
        view.SetSelected(true);
        Loop.Finish(view.WaitForStateApplied());
        // The flight starts from the raised pose. Letting go during it must still bring the pivot
        // down, although the flight began with the diamond selected.
        var shift = view.MoveToTarget(Scene.Add(new Node().At(3, 0)), MoveType.ToStash, keepPivotPose: true);
        Loop.Step(3);
        view.SetSelected(false);

        Loop.Finish(shift);
        Loop.StepSeconds(0.3);
        Assert.Equal((Vector2.Zero, Vector2.One), (view._pivot.LocalPosition, view._pivot.LocalScale));
    }

    [Fact]
    public void AHiddenDiamondCollapsesOnlyOnceRevealed()
    {
        var view = Diamond();
        var hidden = new BlockModel(Vector2Int.Zero, BlockType.Block3, BlockState.Idle, isUnknown: true);
        // A hidden model needs the sprite for unknown diamonds first; without it SetModel throws.
        Assert.Throws<InvalidOperationException>(() => view.SetModel(hidden));
        view.SetUnknownSprite(Sprite.White);
        view.SetModel(hidden);
        Assert.Same(Sprite.White, view.SpriteWrong);
        // Collapsing would show the true colour, so it is refused until RevealUnknown has
        // finished.
        Assert.Throws<InvalidOperationException>(view.InstantCollapse);

        Loop.Finish(view.RevealUnknown());
        view.InstantCollapse();
        Assert.Same(DiamondArt.Tile(BlockType.Block3), view.SpriteRight);
        Assert.Equal((false, true), (view._iconWrong.Enabled, view._iconRight.Enabled));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1, 10)]
    public void ALandingWaveStopsAtItsShareOfTheDiamonds(float ratio, int landed)
    {
        var row = Enumerable.Range(0, 10).Select(Diamond).ToList();
        // All ten begin selected, and landing clears that. With a ratio of 0.5 the first five land
        // and x = 5 to 9 stay selected.
        row.ForEach(view => view.SetSelected(true));
        var waves = Scene.Add(Assets.Get<Template>("board/BoardView").Build().Inactive()).Require<BlocksAnimation>();

        Loop.Finish(waves.AnimateSelectedLanding(row, maxY: 1, delay: 0.05f, ratio, IBoardItemView.IDLE));
        Assert.Equal(Enumerable.Range(0, 10).Select(x => x >= landed), row.Select(view => view.IsSelected));
    }

    [Fact]
    public void AnIntroLandingAnswersWhetherItLandedAndACutShortOneThrowsNothing()
    {
        var (kept, cut) = (Diamond(), Diamond(1));
        foreach (var view in new[] { kept, cut })
        {
            view.SetSelected(true);
            Loop.Finish(view.WaitForStateApplied());
        }

        var (throws, loopThread) = (0, Environment.CurrentManagedThreadId);
        // This event is raised for exceptions that are caught later too, so a cancellation
        // swallowed inside the animation would count. Other threads are left out, as the event
        // covers the whole process.
        void Count(object? sender, FirstChanceExceptionEventArgs args) => throws += Environment.CurrentManagedThreadId == loopThread ? 1 : 0;
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            var (landing, cutShort) = (kept.PlayIntroLanding(IBoardItemView.IDLE), cut.PlayIntroLanding(IBoardItemView.IDLE));
            Loop.Step(2);
            // Selecting again breaks the landing off after two steps: its task ends with false,
            // and the diamond stays selected.
            cut.SetSelected(true);
            Assert.Equal((true, false), (Loop.Finish(landing), Loop.Finish(cutShort)));
            Assert.Equal(0, throws);
        }
        finally
        {
            // The handler must go even when an assertion fails, or it would outlive the test.
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Equal((Vector2.Zero, Vector2.One), (kept._pivot.LocalPosition, kept._pivot.LocalScale));
        Assert.True(cut.IsSelected);
    }

    [Fact]
    public void ALandingPunchAnswersWhetherItPlayedOutAndACutShortOneThrowsNothing()
    {
        var (kept, cut) = (Diamond(), Diamond(1));
        var (throws, loopThread) = (0, Environment.CurrentManagedThreadId);
        void Count(object? sender, FirstChanceExceptionEventArgs args) => throws += Environment.CurrentManagedThreadId == loopThread ? 1 : 0;
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            var (landing, cutShort) = (kept.PlayLandingPunch(), cut.PlayLandingPunch());
            Loop.Step(2);
            // Idle breaks the punch off midway, and the pivot must still return to rest.
            cut.Idle();
            Assert.Equal((true, false), (Loop.Finish(landing), Loop.Finish(cutShort)));
            using var cancelled = new CancellationTokenSource();
            cancelled.Cancel();
            // A token cancelled beforehand also gives false instead of an exception.
            Assert.False(Loop.Finish(kept.PlayLandingPunch(cancelled.Token)));
            Assert.Equal(0, throws);
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Equal((Vector2.Zero, Vector2.One), (cut._pivot.LocalPosition, cut._pivot.LocalScale));
    }

    [Fact]
    public void TheSorterKeepsADiamondOnTheHudOutOfTheForeground()
    {
        var view = Diamond();
        view.PlaceAt(new Vector2(2.7f, -1.2f));
        view._sorter.SortingLayer = BlockSortingLayer.Overlay;
        Assert.Equal(10003, view._iconRight.SortingOrder);

        view.SetUiLayer();
        // Selecting would otherwise bring the diamond to the foreground. On the interface layer it
        // keeps its layer and the order 0.
        view.SetSelected(true);
        Assert.Equal((UISortingLayer.HUDForeground, 0), (view._iconRight.SortingLayer, view._iconRight.SortingOrder));
    }

    /// <summary>
    /// Gives a diamond of one fixed colour in the row y = 0, with its model already set, as the
    /// animations expect.
    /// </summary>
    private static BlockView Diamond(int x = 0)
    {
        var view = BlockView.TemplateOf(BlockType.Block3).Instantiate();
        view.SetModel(new BlockModel(x, 0, BlockType.Block3));
        return view;
    }
}
