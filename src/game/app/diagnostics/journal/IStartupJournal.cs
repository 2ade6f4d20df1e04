namespace Core.Reporting;

/// <summary>Records the steps of a start, so that one that never completes leaves a trace.</summary>
internal interface IStartupJournal
{
    void Write(string name, string stage, IReadOnlyDictionary<string, object?>? data = null);

    void SetSession(int sessionId);

    void SetHeader(IReadOnlyDictionary<string, object?> fields);

    void SetPaused(bool paused);
}
