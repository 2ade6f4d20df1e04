/*
 * Ties the board editor's lifetime to the editor state: Initialize raises the debug console's log
 * limit and then starts the board editor, and Dispose releases the editor and puts the limit back.
 * The previous limit and a flag carry what Dispose needs between the two calls. Store stands apart
 * from that pair: it starts a save and returns at once, so its outcome reaches only the log.
 */
using Core.Cheats;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.LevelEditor;

/// <summary>
/// Starts and ends the board editor with the state, and keeps more of the log while the editor is open.
/// </summary>
internal sealed class LevelEditorStateController : IGameStateController, ILevelEditorController
{
    public const int LevelEditorMaxLogCount = 2000;
    private const string Tag = "[LevelEditorStateController]";

    private int _previousMaxLogCount;
    private bool _isLogLimitApplied;

    [Inject(Optional = true)] public ILevelSource? LevelSource { get; set; }

    [Inject(Optional = true)] public ILevelEditorLocal? LevelEditorLocal { get; set; }

    public Task Initialize()
    {
        ApplyLogLimit();
        Log.Info($"{Tag} Initialize. LevelSource is null: {LevelSource is null} | LevelEditorLocal is null: {LevelEditorLocal is null}");
        // The board editor's own task is handed back, so awaiting Initialize also awaits the
        // editor's start. Without an editor the state still starts, with an error in the log.
        if (LevelEditorLocal is not null)
            return LevelEditorLocal.Initialize();

        Log.Error($"{Tag} LevelEditorLocal is null.");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        // The finally block restores the log limit even when Release throws; the exception still
        // goes on to the caller.
        try
        {
            LevelEditorLocal?.Release();
        }
        finally
        {
            RestoreLogLimit();
        }
    }

    public void Store(ILevel level) => StoreAsync(level).Forget();

    private async Task StoreAsync(ILevel level)
    {
        // Store's caller gets no task to await, so every failure, a missing source included, is
        // caught and logged here.
        try
        {
            var source = LevelSource ?? throw new InvalidOperationException("The level source is missing.");
            var result = await source.Save(level);
            if (!result.Success)
                Log.Error($"{Tag} Failed to save level.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void ApplyLogLimit()
    {
        // The flag keeps a second call from recording 2000 as the previous limit. With no console
        // found it stays false, and RestoreLogLimit then changes nothing.
        if (_isLogLimitApplied || Scene.Find<DebugConsole>(includeInactive: true) is not { } console)
            return;

        _previousMaxLogCount = console.MaxLogCount;
        console.MaxLogCount = LevelEditorMaxLogCount;
        _isLogLimitApplied = true;
    }

    private void RestoreLogLimit()
    {
        if (!_isLogLimitApplied)
            return;

        if (Scene.Find<DebugConsole>(includeInactive: true) is { } console)
            console.MaxLogCount = _previousMaxLogCount;
        _isLogLimitApplied = false;
    }
}
