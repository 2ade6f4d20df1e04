namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>Writes a finished archive into the game's data folder.</summary>
internal static class LevelScreenshotsDownloadBridge
{
    /// <summary>The file's full path; an existing file of that name is replaced.</summary>
    public static string Download(string fileName, byte[] data)
    {
        var path = Path.Combine(Persistence.PATH, fileName);
        if (!Persistence.Save(fileName, data))
            throw new IOException("Could not write " + path);
        return path;
    }
}
