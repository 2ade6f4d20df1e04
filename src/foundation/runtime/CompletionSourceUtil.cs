using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>
/// For a field that holds a completion source. The field is changed before the old source ends, because its waiters
/// resume at once and may wait on the field again.
/// </summary>
public static class CompletionSourceUtil
{
    public static void SafeSetResult(ref CompletionSource? holder) => Interlocked.Exchange(ref holder, null)?.TrySetResult();

    public static void SafeSetResult<T>(ref CompletionSource<T>? holder, T result) =>
        Interlocked.Exchange(ref holder, null)?.TrySetResult(result);

    public static void SetResultAndRenew([NotNull] ref CompletionSource? holder)
    {
        var previous = holder;
        holder = new CompletionSource();
        previous?.TrySetResult();
    }

    public static void SafeCancel(ref CompletionSource? holder) => Interlocked.Exchange(ref holder, null)?.TrySetCanceled();

    public static void SafeCancel<T>(ref CompletionSource<T>? holder) => Interlocked.Exchange(ref holder, null)?.TrySetCanceled();
}
