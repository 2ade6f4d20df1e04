namespace Gemlace.Platform;

/// <summary>The system's dialog for choosing a file to open.</summary>
[StandIn(typeof(FilePickerStandIn))]
public interface IFilePicker
{
    /// <summary>The chosen file's path, or an empty text when nothing was chosen.</summary>
    /// <param name="extensions">Such as "png;jpg"; empty for any file.</param>
    Task<string> PickFile(string title, string extensions);
}
