/*
 * Checks a queue that holds registrations until a release hands them to a callback. Enqueue gives
 * back a task for the id, which Release, Withdraw or CancelAll settles, and the tests read the
 * outcome from that task. xUnit builds the class anew for each test, so each one starts and
 * disposes its own run.
 */
using Game.EventLocations;

namespace Game.Tests;

public sealed class RegistrationQueueTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void WaitingRegistrationsAreAnsweredInTheOrderTheyCameOnceReleased()
    {
        var queue = new RegistrationQueue<string>("[Test]");
        var (first, second) = (queue.Enqueue("a", "first", "A"), queue.Enqueue("b", "second", "B"));
        // Id "a" is still waiting, so this call is answered false at once and its data is dropped:
        // "again" never reaches the callback below.
        var again = queue.Enqueue("a", "again", "A");
        Assert.True(again.IsCompleted);
        Assert.False(again.Result);

        List<string> registered = [];
        queue.Release(data =>
        {
            registered.Add(data);
            return Task.FromResult(data == "first");
        });
        // The step lets the answers arrive; reading Result on an unfinished task would block the
        // test.
        Loop.Step();

        Assert.Equal(["first", "second"], registered);
        Assert.True(first.Result);
        Assert.False(second.Result);

        // Released once: a later release registers nothing again.
        queue.Release(data => throw new InvalidOperationException(data));
    }

    [Fact]
    public void AWithdrawnOrAbandonedRegistrationIsCancelledAndNeverRegistered()
    {
        var queue = new RegistrationQueue<string>("[Test]");
        var (withdrawn, abandoned) = (queue.Enqueue("a", "a", "A"), queue.Enqueue("b", "b", "B"));

        queue.Withdraw("a");
        Assert.True(withdrawn.IsCanceled);
        queue.CancelAll();
        Assert.True(abandoned.IsCanceled);
        // Both entries are cancelled by now, so the callback throws if either is still handed
        // over.
        queue.Release(data => throw new InvalidOperationException(data));

        // The id may wait again after its cancellation.
        Assert.False(queue.Enqueue("a", "a", "A").IsCompleted);
    }
}
