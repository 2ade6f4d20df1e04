/*
 * Checks when a link that launched the game puts its message window on the action queue. The
 * executor is given a queue that only records, so no window ever begins, and the test moves it
 * along with hand-made state events.
 */
using Game.Deeplinks;
using Game.Meta;

namespace Game.Tests;

public sealed class InAppLinkTests
{
    [Fact]
    public void OnlyTheLastLaunchLinkIsShownAndItWaitsForTheFirstScreen()
    {
        using var run = Run.Begin();
        var queue = new Queue();
        var executor = new InAppDeeplinkExecutor(queue);

        Assert.True(Finish(executor.Execute(new InAppDeeplink { HeaderKey = "first" }, isCold: true)));
        Assert.True(Finish(executor.Execute(new InAppDeeplink { HeaderKey = "second" }, isCold: true)));
        // This link differs from the two above both in its type and in not being cold, and Execute
        // answers false.
        Assert.False(Finish(executor.Execute(new DebugDeeplink { Message = "x" }, isCold: false)));
        Assert.Empty(queue.Enqueued);

        executor.StageChanged(new GameStateEvent(GameStateEvent.CHANGED, null, typeof(MetaState)));
        var shown = Assert.Single(queue.Enqueued);
        Assert.Equal((WindowActionPriorities.WindowRuntimeDisplay, "second"), (shown.Priority, shown.Action.Model.HeaderKey));

        // Until its window begins, each entered screen queues the message again.
        executor.StageChanged(new GameStateEvent(GameStateEvent.CHANGED, typeof(MetaState), typeof(CoreState)));
        Assert.Equal(2, queue.Enqueued.Count);
    }

    /// <summary>
    /// Steps the loop until the task is done, because asking for Result earlier would block the
    /// thread that has to run the frames.
    /// </summary>
    private static bool Finish(Task<bool> task)
    {
        Loop.StepUntil(() => task.IsCompleted);
        return task.Result;
    }

    private sealed class Queue : IActionQueue
    {
        public List<(string Priority, WindowDisplayAction<InAppEventWindowModel> Action)> Enqueued { get; } = [];

        /// <summary>
        /// The cast throws on any other kind of action, which fails the test.
        /// </summary>
        public void Enqueue(string priority, QueueAction action) =>
            Enqueued.Add((priority, (WindowDisplayAction<InAppEventWindowModel>)action));

        public void Execute(string priority, QueueAction action) => Enqueue(priority, action);

        public void PutOffUnasked() { }
    }
}
