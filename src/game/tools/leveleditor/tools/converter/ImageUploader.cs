using Gemlace.Platform;

namespace Game.CoreKernel.Gemlace.LevelEditor.Converter;

/// <summary>Asks the system's file dialog for a picture and reads it.</summary>
internal sealed class ImageUploader
{
    public const string EXTENSIONS = ".jpg, .jpeg, .png";

    private readonly IFilePicker _picker = PlatformServices.Get<IFilePicker>();
    private CompletionSource<string>? _pending;

    /// <summary>The chosen picture, or none when nothing was chosen or it could not be read.</summary>
    public async Task<Texture?> LoadImage(CancellationToken cancellation)
    {
        if (_pending is not null)
        {
            Log.Error("LoadImageAsync called more than once");
            return null;
        }

        var pending = _pending = new CompletionSource<string>();
        string path;
        try
        {
            RequestFile().Forget();
            path = await pending.NewWaiter().WaitAsync(cancellation);
        }
        finally
        {
            _pending = null;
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

    /// <summary>The file dialog's answer: the chosen file's path, or an empty text when nothing was chosen.</summary>
    public void FileRequestCallback(string path) => _pending?.TrySetResult(path ?? "");

    // A dialog that fails counts as one closed without a choice.
    private async Task RequestFile()
    {
        var path = "";
        try
        {
            path = await _picker.PickFile("Upload Image", FilterOf(EXTENSIONS));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        FileRequestCallback(path);
    }

    private static string FilterOf(string extensions) =>
        string.Join(';', extensions.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(static extension => extension.TrimStart('.')));
}
