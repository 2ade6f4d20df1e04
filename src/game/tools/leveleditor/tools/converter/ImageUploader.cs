using Gemlace.Platform;

namespace Game.CoreKernel.Gemlace.LevelEditor.Converter;

/// <summary>Asks the system's file dialog for a picture and reads it.</summary>
internal sealed class ImageUploader
{
    public const string EXTENSIONS = ".jpg, .jpeg, .png";

    private readonly IFilePicker _picker = PlatformServices.Get<IFilePicker>();
    private bool _isPending;

    /// <summary>The chosen picture, or none when nothing was chosen or it could not be read.</summary>
    public async Task<Texture?> LoadImage(CancellationToken cancellation)
    {
        if (_isPending)
        {
            Log.Error("LoadImageAsync called more than once");
            return null;
        }

        string path;
        _isPending = true;
        try
        {
            path = await _picker.PickFile("Upload Image", FilterOf(EXTENSIONS)).WaitAsync(cancellation);
        }
        finally
        {
            _isPending = false;
        }

        if (string.IsNullOrEmpty(path))
            return null;

        try
        {
            var bytes = await Background.Run(() => File.ReadAllBytes(path)).WaitAsync(cancellation);
            return Texture.Decode(bytes) ?? throw new InvalidDataException("Not a picture: " + path);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private static string FilterOf(string extensions) =>
        string.Join(';', extensions.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(static extension => extension.TrimStart('.')));
}
