namespace Gemlace.Engine;

/// <summary>The frame loop. All game code runs inside <see cref="Step()"/>, on one thread.</summary>
public static class Loop
{
    public const int FramesPerSecond = 60;

    private static readonly LoopPhase[] Phases = Enum.GetValues<LoopPhase>();
    private static readonly RunLocal<LoopContext> ContextCell = new(() => new LoopContext());
    private static readonly RunLocal<CallList<Subscription>[]> Subscribers =
        new(() => [.. Phases.Select(_ => new CallList<Subscription>())]);

    public static bool IsLoopThread => SynchronizationContext.Current == Context;

    internal static LoopContext Context => ContextCell.Value;

    /// <summary>Calls back in the given phase of every frame, in order of subscription, until disposed.</summary>
    public static IDisposable Subscribe(LoopPhase phase, Action callback)
    {
        var subscription = new Subscription(Subscribers.Value[(int)phase], callback);
        Subscribers.Value[(int)phase].Add(subscription);
        return subscription;
    }

    /// <summary>Runs the callback at the start of the next frame. Safe to call from any thread.</summary>
    public static void Post(Action callback) => Context.Post(static state => ((Action)state!)(), callback);

    /// <summary>Runs one frame.</summary>
    public static void Step() => StepAfter(1);

    /// <summary>
    /// Runs one frame, the given number of frame times after the last: a host that has slept through frames on a screen
    /// at rest (see <see cref="Redraw.FramesToSleep"/>) counts them as passed, so that what counts frames keeps time.
    /// </summary>
    public static void StepAfter(int frames)
    {
        SynchronizationContext.SetSynchronizationContext(Context);
        BetweenFrames.BeginFrame();
        try
        {
            Time.BeginFrame(frames);
            Background.DeliverFinished();
            Context.RunPosted();

            foreach (var phase in Phases)
            {
                Scene.RunPhase(phase);
                Subscribers.Value[(int)phase].ForEach(static subscription => subscription.Invoke());
                Wait.RunPhase(phase);
            }
        }
        finally
        {
            BetweenFrames.EndFrame();
        }
    }

    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public static void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and throws if it still doesn't after the given game time.</summary>
    public static void StepUntil(Func<bool> condition, double limitSeconds = 60)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > limitSeconds * FramesPerSecond)
                throw new TimeoutException($"The condition did not hold within {limitSeconds} s of frames.");
            Step();
        }
    }

    /// <summary>Runs frames until the task ends, and throws what it threw.</summary>
    public static void Finish(Task task, double limitSeconds = 60)
    {
        StepUntil(() => task.IsCompleted, limitSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task, double)"/>
    public static T Finish<T>(Task<T> task, double limitSeconds = 60)
    {
        Finish((Task)task, limitSeconds);
        return task.Result;
    }

    private sealed class Subscription(CallList<Subscription> owner, Action callback) : IDisposable
    {
        public void Invoke() => Log.Guard(callback);

        public void Dispose() => owner.Remove(this);
    }
}
