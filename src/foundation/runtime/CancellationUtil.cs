using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>
/// For a field that holds the cancellation source of the operation under way. The field is emptied before the old
/// source is cancelled, because cancelled work resumes at once and may use the field again.
/// </summary>
public static class CancellationUtil
{
    public static void CancelAndDispose(ref CancellationTokenSource? holder)
    {
        using var previous = Interlocked.Exchange(ref holder, null);
        previous?.Cancel();
    }

    /// <summary>Returns the token of the new source.</summary>
    public static CancellationToken CancelAndRenew([NotNull] ref CancellationTokenSource? holder)
    {
        CancelAndDispose(ref holder);
        holder = new CancellationTokenSource();
        return holder.Token;
    }
}
