/*
 * Turns a group's levels into PNG pictures in one zip, running one level at a time from load to
 * board check to two renders. Download owns the zip builder, the result and the step counter;
 * RenderAndAdd adds to the first two and hands the counter back. Trouble with a single level or
 * picture becomes a line in the result's Errors and the run goes on, whereas cancellation or a
 * failed archive write leaves Download as an exception, with no result.
 */
using System.Globalization;
using Game.CoreKernel.EditorState;
using Game.LevelEditor;

namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>
/// Loads each level of a list, draws it before and after it is solved, at most one picture a frame, and writes the
/// pictures as one archive into the game's data folder. The level the editor worked on before is set back at the end.
/// </summary>
internal sealed class LevelScreenshotsDownloader : ILevelScreenshotsDownloader
{
    public const string BeforeSuffix = "before";
    public const string AfterSuffix = "after";

    private readonly LevelScreenshotCameraRenderer _renderer = new();
    private readonly ILevelSource _levelSource;
    private readonly IScreenshotArt _art;

    [Inject]
    public LevelScreenshotsDownloader(ILevelSource levelSource, LevelEditorSettings levelEditorSettings, Container instantiator)
        : this(levelSource, new EditorScreenshotArt(levelEditorSettings, instantiator))
    {
    }

    public LevelScreenshotsDownloader(ILevelSource levelSource, IScreenshotArt art) => (_levelSource, _art) = (levelSource, art);

    public async Task<LevelScreenshotsDownloadResult> Download(GroupData data, Action<float, string>? onProgress, CancellationToken cancellationToken)
    {
        // The method is async, so these argument errors reach the caller when the task is awaited,
        // not at the call.
        ArgumentNullException.ThrowIfNull(data);
        if (data.Levels is null)
            throw new ArgumentException("Levels list is null.", nameof(data));

        // A copy, so the count behind the progress total and the loop agree even if the group's
        // list changes during an await.
        var levels = data.Levels.ToList();
        var result = new LevelScreenshotsDownloadResult { LevelsCount = levels.Count };
        // Read before the first load and set back in the finally, so a cancelled or failed run
        // restores it too.
        var remembered = _levelSource.Last;
        using var zip = new LevelScreenshotsZipBuilder();
        // Three steps a level (load, before, after) and one for the archive: two levels give 7, so
        // the archive is announced at 6/7.
        var totalSteps = Math.Max(1, 3 * levels.Count + 1);
        var step = 0;
        var groupId = data.GroupMeta.ID;
        try
        {
            foreach (var meta in levels)
            {
                cancellationToken.ThrowIfCancellationRequested();
                Report(onProgress, step, totalSteps, "Loading " + meta.ID);
                ILevel? level;
                try
                {
                    // Load gets no token: cancelling ends this wait, not the load itself. The
                    // filter below lets the cancellation through, so it isn't recorded as a failed
                    // level.
                    level = await _levelSource.Load(data.GroupMeta, meta).WaitAsync(cancellationToken);
                }
                catch (Exception exception) when (exception is not OperationCanceledException)
                {
                    result.Errors.Add(meta.ID + ": load failed: " + exception.Message);
                    // Skips the level's load and both pictures, so the next level starts at the
                    // same fraction as after a success.
                    step += 3;
                    continue;
                }

                step++;
                if (TryGetBoardConfig(level, result) is not { } board)
                {
                    // The load is already counted, which leaves the two pictures.
                    step += 2;
                    continue;
                }

                step = await RenderAndAdd(zip, result, groupId, meta.ID, board, _renderer.RenderBeforeCollect, BeforeSuffix, onProgress, step, totalSteps, cancellationToken);
                step = await RenderAndAdd(zip, result, groupId, meta.ID, board, _renderer.RenderAfterCollect, AfterSuffix, onProgress, step, totalSteps, cancellationToken);
                result.LevelsProcessed++;
            }

            cancellationToken.ThrowIfCancellationRequested();
            // With no picture made, nothing is written and both FileName and OutputPath stay null,
            // yet "Done" is still reported.
            if (result.FilesCount >= 1)
            {
                Report(onProgress, step, totalSteps, "Preparing archive");
                var bytes = zip.ToArray();
                result.FileName = string.Format(CultureInfo.InvariantCulture, "{0}_screenshots_{1:yyyyMMdd_HHmmss}.zip", SanitizeFileName(groupId), TimeMachine.Now(timelapse: false));
                result.OutputPath = LevelScreenshotsDownloadBridge.Download(result.FileName, bytes);
            }

            Report(onProgress, totalSteps, totalSteps, "Done");
        }
        finally
        {
            _levelSource.SetLast(remembered);
        }

        return result;
    }

    /// <summary>Forbidden file-name characters become "_"; no name at all becomes "level".</summary>
    public static string SanitizeFileName(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "level";

        // The set depends on the platform. On Unix it lacks the backslash, which the zip builder
        // would turn into a folder separator, so SanitizePathSegment replaces both slashes itself.
        var forbidden = Path.GetInvalidFileNameChars();
        return string.Concat(value.Select(c => forbidden.Contains(c) ? '_' : c));
    }

    /// <summary>A name that stays one folder or file of the archive.</summary>
    public static string SanitizePathSegment(string? value) => SanitizeFileName(value).Replace('\\', '_').Replace('/', '_');

    /// <summary>
    /// The cast comes before the division, since whole numbers would give 0 until the last step.
    /// </summary>
    private static void Report(Action<float, string>? onProgress, int step, int totalSteps, string message) =>
        onProgress?.Invoke(Math.Clamp((float)step / totalSteps, 0, 1), message);

    /// <summary>
    /// Null means the reason is already in Errors, so the caller only has to skip the level.
    /// </summary>
    private static BoardConfig? TryGetBoardConfig(ILevel? level, LevelScreenshotsDownloadResult result)
    {
        switch (level)
        {
            case null:
                result.Errors.Add("Level load returned null.");
                return null;
            // Must stay ahead of the default case, which calls GetType on Data.
            case { Data: null }:
                result.Errors.Add(level.ID + ": board config is empty.");
                return null;
            case { Data: BoardConfig board }:
                return board;
            default:
                result.Errors.Add(level.ID + ": unexpected level data type " + level.Data.GetType().FullName + ", expected " + typeof(BoardConfig).FullName + ".");
                return null;
        }
    }

    private async Task<int> RenderAndAdd(
        LevelScreenshotsZipBuilder zip,
        LevelScreenshotsDownloadResult result,
        string groupId,
        string levelId,
        BoardConfig board,
        Func<BoardConfig, IScreenshotArt, Texture> render,
        string suffix,
        Action<float, string>? onProgress,
        int step,
        int totalSteps,
        CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        Report(onProgress, step, totalSteps, "Rendering " + levelId + " " + suffix);
        // Declared outside the try so that the finally can destroy it; it stays null when the
        // render itself throws.
        Texture? picture = null;
        try
        {
            picture = render(board, _art);
            zip.AddFile(SanitizePathSegment(groupId) + "/" + SanitizePathSegment(levelId) + "_" + suffix + ".png", picture.EncodePng());
            // Counted only once the zip has taken the entry, because this number decides whether
            // an archive is written.
            result.FilesCount++;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            result.Errors.Add(levelId + ": " + suffix + " render failed: " + exception.Message);
        }
        finally
        {
            picture?.Destroy();
        }

        // Reached after a failed picture too, so that one also takes its frame and its step.
        await Wait.NextFrame(cancellationToken);
        return step + 1;
    }
}
