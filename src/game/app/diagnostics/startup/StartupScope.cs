using Gemlace.Platform;

namespace Core.Reporting;

/// <param name="span">Null when the start has no transaction.</param>
internal sealed class StartupScope(StartupTracker tracker, StartupStage stage, TraceSpan? span) : IScope
{
    public IScope StartChild(string operation) => tracker.OpenScope(stage, span, operation);

    public void Dispose()
    {
        stage.Finish(tracker.Elapsed);
        span?.Finish();
    }
}
