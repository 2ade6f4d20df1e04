namespace Game.CoreKernel.EditorState;

/// <summary>What one download made, where it put the archive, and what went wrong on the way.</summary>
internal sealed class LevelScreenshotsDownloadResult
{
    public int LevelsCount { get; set; }

    /// <summary>Levels whose board was handed to the renderer, whatever became of their pictures.</summary>
    public int LevelsProcessed { get; set; }

    public int FilesCount { get; set; }

    /// <summary>None when no archive was written.</summary>
    public string? FileName { get; set; }

    public string? OutputPath { get; set; }

    public List<string> Errors { get; } = [];

    public bool HasErrors => Errors.Count > 0;
}
