using Game.LevelEditor;

namespace Game.CoreKernel.EditorState;

/// <summary>Draws every level of a list before and after it is solved, and packs the pictures into one archive.</summary>
internal interface ILevelScreenshotsDownloader
{
    /// <param name="onProgress">Progress from 0 to 1, and what is being done.</param>
    Task<LevelScreenshotsDownloadResult> Download(GroupData data, Action<float, string>? onProgress, CancellationToken cancellationToken);
}
