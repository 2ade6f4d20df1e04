/*
 * Tests how actions combine a logic half, which changes state at once, with an optional visual
 * half that is awaited afterwards. The tests chain AddStep instances, run them, often from 10
 * through Finish, and compare the result with _ran, the list that the steps of a test share. A
 * step's logic records its amount there before it succeeds or fails, so an amount in _ran proves
 * that the logic ran.
 */
namespace Gemlace.Foundation.Tests;

public sealed class ActionTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<int> _ran = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AStepWaitsForItsViewAndKeepsItsChangeWhenCancelled()
    {
        using var cancellation = new CancellationTokenSource();
        var task = Add(1, frames: 5).Do(1, cancellation.Token);
        Assert.False(task.IsCompleted);

        // The logic recorded 1 before the wait began, so cancelling ends the wait but undoes
        // nothing. A failed input then skips the logic, which is why 2 is missing from _ran, and a
        // failed logic skips the view, so -1 completes at once despite its 5 frames.
        cancellation.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => Loop.Finish(task));
        Assert.False(Add(2).Do(Result<int>.Failure(), cancellation.Token).Result.Success);
        Assert.True(Add(-1, frames: 5).Do(1, default).IsCompleted);
        Assert.Equal([1, -1], _ran);
    }

    [Fact]
    public void SequencesPassValuesOnAndDifferAfterAFailure()
    {
        Assert.Equal(13, Finish(AllInSequence.Do(Add(1, frames: 2)).ThenDo(Add(2))).Value);
        Assert.False(Finish(AllInSequence.Do(Add(-1)).ThenDo(Add(3).SuppressResult())).Success);
        // The suppressed step turns the failure it receives into a success without running its
        // logic: 4 is absent from _ran.
        Assert.True(Finish(SequenceAction.Start(Add(-1)).Append(Add(4).SuppressResult())).Success);
        Assert.Equal([1, 2, -1, -1], _ran);
    }

    [Fact]
    public void AlternativesStopAtTheFirstSuccess()
    {
        // The second alternative gets the original 10 rather than the failed result, hence 12, and
        // 3 is not tried.
        Assert.Equal(12, Finish(Add(-1).Try().OrTry(Add(2)).OrTry(Add(3))).Value);
        Assert.Equal([-1, 2], _ran);

        var forgiving = Add(1).SuppressResult();
        Assert.True(new SelectorAction<int, Void>().Add(forgiving).Do(Result<int>.Failure(), default).Result.Success);
        Assert.False(forgiving.Try().Do(Result<int>.Failure(), default).Result.Success);
    }

    [Fact]
    public void ParallelStepsJoinInTheOrderTheyWereAdded()
    {
        // The results are 11 and 12, so the join gives 1112. Ordered by completion it would be
        // 1211, as the first step takes 9 frames longer.
        Assert.Equal(1112, Finish(AllInParallel.Do(Add(1, frames: 9)).Do(Add(2)).JoinedWith(values => values[0] * 100 + values[1])).Value);
        Assert.False(Finish(AllInParallel.Do(Add(1)).Do(Add(-1))).Success);
    }

    private static Result<T> Finish<T>(IAction<int, T> action) => Loop.Finish(action.Do(10, default));

    private AddStep Add(int amount, int frames = 0) => new(amount, frames, _ran);

    /// <summary>Fails when the amount is negative.</summary>
    private sealed class AddStep : ActionBase<int, int>
    {
        public AddStep(int amount, int frames, List<int> ran)
        {
            LogicAction = new Logic(amount, ran);
            VisualAction = frames > 0 ? new Visual(frames) : null;
        }

        private sealed class Logic(int amount, List<int> ran) : LogicActionBase<int, int>
        {
            public override Result<int> Do(Result<int> input)
            {
                ran.Add(amount);
                return amount < 0 ? Fail() : Succeed(input.Value + amount);
            }
        }

        private sealed class Visual(int frames) : VisualActionBase
        {
            public override Task Do(CancellationToken cancellationToken) => Wait.Frames(frames, cancellationToken);
        }
    }
}
