namespace Gemlace.Desktop;

/// <summary>Keeps a second copy of the game away from the same saves. The system lets go when the process dies.</summary>
internal static class StorageLock
{
    public static IDisposable Take(string storageRoot)
    {
        try
        {
            Directory.CreateDirectory(storageRoot);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Gemlace cannot keep its saves in {storageRoot}: {exception.Message}");
        }

        try
        {
            return new FileStream(Path.Combine(storageRoot, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException($"Gemlace is already running on {storageRoot}. Close it, or choose another folder with --data.");
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"Gemlace may not write to {storageRoot}. Choose another folder with --data.");
        }
    }
}
