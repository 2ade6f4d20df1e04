namespace Gemlace.Platform;

/// <summary>Answers on a later frame with the path it was told to, as if the developer had chosen that file.</summary>
public sealed class FilePickerStandIn : IFilePicker
{
    /// <summary>Empty means that the dialog is closed without a choice.</summary>
    public string ChosenPath { get; set; } = "";

    public List<(string Title, string Extensions)> Asked { get; } = [];

    public async Task<string> PickFile(string title, string extensions)
    {
        Asked.Add((title, extensions));
        await Wait.NextFrame();
        return ChosenPath;
    }
}
