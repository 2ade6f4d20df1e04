namespace Game.LevelEditor;

/// <summary>A question answered once, to the handlers and to <see cref="Result"/>: true for "YES".</summary>
internal sealed class YesNoModel(string title, string message, Action? yesHandler, Action? noHandler) : Core.UISolution.WindowModel
{
    public const string DefaultTitle = "Important Decision";

    public string Title = title;
    public string Message = message;
    public Action? YesHandler = yesHandler;
    public Action? NoHandler = noHandler;
    public readonly CompletionSource<bool> Result = new();

    /// <summary>A line under the question that says what "YES" costs; none when it costs nothing.</summary>
    public string? Warning;

    /// <summary>The question asked before something throws away the level's unsaved edits.</summary>
    public static YesNoModel UnsavedChanges() => UnsavedChanges("YES throws them away; NO keeps them.");

    /// <summary>The same question before a play-test, which plays the edited board and keeps the edits as they are.</summary>
    public static YesNoModel UnsavedChangesBeforePlaying() => UnsavedChanges("YES plays the board; your edits stay as they are.");

    private static YesNoModel UnsavedChanges(string warning) =>
        new("You have unsaved changes", "Do you want to continue?", null, null) { Warning = warning };

    public YesNoModel(string message, Action? yesHandler, Action? noHandler) : this(DefaultTitle, message, yesHandler, noHandler)
    {
    }

    /// <summary>Runs the answer's handler, then completes the result; a second answer does nothing.</summary>
    public void Answer(bool yes)
    {
        if (Result.IsCompleted)
            return;

        (yes ? YesHandler : NoHandler)?.Invoke();
        Result.TrySetResult(yes);
    }
}
