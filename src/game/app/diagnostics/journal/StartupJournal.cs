namespace Core.Reporting;

/// <summary>The journal of the running start. This file holds what the game calls; all of it does nothing once the start is over.</summary>
internal sealed partial class StartupJournal
{
    /// <summary>The stage of whatever belongs to no particular one.</summary>
    public const string DefaultStage = "Bootstrap";

    private static readonly RunLocal<IStartupJournal?> Installed = new();

    public static IStartupJournal? Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public static bool Active => Current is not null;

    public static void Write(string name, string stage, IReadOnlyDictionary<string, object?>? data = null) =>
        Current?.Write(name, stage, data);

    public static void SetSession(int sessionId) => Current?.SetSession(sessionId);

    public static void SetHeader(IReadOnlyDictionary<string, object?> fields) => Current?.SetHeader(fields);

    public static void SetPaused(bool paused) => Current?.SetPaused(paused);

    /// <param name="interrupted">Whether the start cannot go on because of it.</param>
    public static void LogException(string stage, Exception exception, bool interrupted)
    {
        if (exception is OperationCanceledException)
            Write("cancelled", stage, Describe(exception, interrupted: false));
        else
            Write("exception", stage, Describe(exception, interrupted));
    }

    /// <summary>What a start task does with its failure. It is bound to the journal of this moment.</summary>
    public static Action<Exception> FailureHandler()
    {
        var journal = Current;
        return exception =>
        {
            if (exception is OperationCanceledException)
            {
                journal?.Write("cancelled", DefaultStage);
                return;
            }

            journal?.Write("exception", DefaultStage, Describe(exception, interrupted: true));
            Log.Exception(exception);
        };
    }

    private static Dictionary<string, object?> Describe(Exception exception, bool interrupted) => new()
    {
        ["exception_type"] = exception.GetType().FullName,
        ["interrupted"] = interrupted,
    };
}
