using System.Runtime.CompilerServices;

namespace Gemlace.Engine;

/// <summary>
/// Awaits a task without throwing when it is cancelled, and answers whether it ran to completion. A failure is still
/// thrown. Each throw costs far more than the wait itself, so motions that a newer one often cuts short await this way.
/// </summary>
public readonly struct QuietAwaitable(Task task)
{
    public Awaiter GetAwaiter() => new(task);

    public readonly struct Awaiter(Task task) : ICriticalNotifyCompletion
    {
        // It resumes on the loop as a plain await does.
        private readonly ConfiguredTaskAwaitable.ConfiguredTaskAwaiter _inner = task
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing)
            .GetAwaiter();

        public bool IsCompleted => _inner.IsCompleted;

        public void OnCompleted(Action continuation) => _inner.OnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => _inner.UnsafeOnCompleted(continuation);

        /// <summary>True when the task ran to completion, false when it was cancelled.</summary>
        public bool GetResult()
        {
            // Work on another thread that was cancelled ends as a failure with a cancellation in it.
            if (task.IsFaulted && task.Exception.InnerException is not OperationCanceledException)
                task.GetAwaiter().GetResult();
            return task.IsCompletedSuccessfully;
        }
    }
}
