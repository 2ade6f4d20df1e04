namespace Gemlace.Desktop;

/// <summary>
/// The game's own icon for its window. Drawing it is the first use of the SVG library, which costs a start a good tenth
/// of a second on one thread; so it is drawn on a worker while the window opens and the game starts, and the window
/// takes it on the first frame after it is ready.
/// </summary>
internal sealed class WindowIcon
{
    public const string Address = "ui/kit/app-icon";

    private Task<Texture>? _drawing;

    private WindowIcon(Task<Texture> drawing) => _drawing = drawing;

    /// <summary>Reads the art straight from its file, as the run's asset store belongs to the loop's thread.</summary>
    public static WindowIcon DrawInBackground(string assets) => new(Task.Run(() =>
        Sprite.FromSvg(File.ReadAllText(Path.Combine(assets, $"{Address}.svg")), Address).ToTexture()));

    /// <summary>Call on the window's thread. Until the icon is drawn the window keeps the system's own.</summary>
    public void SetWhenReady(GameWindow window)
    {
        if (_drawing is not { IsCompleted: true } drawing)
            return;

        _drawing = null;
        if (drawing.IsCompletedSuccessfully)
            window.SetIcon(drawing.Result);
        else
            Log.Exception(drawing.Exception!.InnerException ?? drawing.Exception);
    }
}
