using Gemlace.Platform;

namespace Core.Reporting;

internal class SpanScope(TraceSpan span) : IScope
{
    public IScope StartChild(string operation) => new SpanScope(span.StartChild(operation));

    public void Dispose() => span.Finish();
}

/// <summary>The outermost scope: ending it sends all that was timed inside it.</summary>
internal sealed class TransactionScope(TraceTransaction transaction) : SpanScope(transaction);
