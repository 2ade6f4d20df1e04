using Core;

namespace Gemlace.Desktop;

/// <summary>
/// Keeps the <see cref="TypeProfile"/> beside the compiled code's profile in the user's cache folder. A start reads the
/// list that the last run left and has a worker describe those classes while the window opens; the end of the run
/// writes the list again. A list left by another build names some classes that are gone, which are passed over.
/// </summary>
internal static class TypeProfileFile
{
    public static void Begin()
    {
        TypeProfile.AddPreparer(HandleMethodInfo.ProfileKind, HandleMethodInfo.Prepare);
        if (CompiledCodeProfile.Folder() is not { } folder)
            return;

        var path = PathIn(folder);
        var thread = new Thread(() =>
        {
            try
            {
                TypeProfile.Prepare(File.ReadLines(path));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // No list: the frame's thread describes each class as it first meets it.
            }
        })
        {
            IsBackground = true,
            Name = "Type profile",
        };
        thread.Start();
    }

    public static void Save()
    {
        if (CompiledCodeProfile.Folder() is not { } folder)
            return;

        var path = PathIn(folder);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllLines(temporary, TypeProfile.Lines);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next start describes its classes on the frame's thread, as the first one did.
            File.Delete(temporary);
        }
    }

    private static string PathIn(string folder) => Path.Combine(folder, $"{CompiledCodeProfile.ProgramName}.types");
}
