using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>Marks the gallery as busy while a level is being paid for and started. Ask <see cref="IsLocked"/> before locking.</summary>
internal sealed class GalleryActionsLocker(BoardView boardView)
{
    public bool IsLocked { get; private set; }

    public IDisposable Lock()
    {
        SetLocked(true);
        return new Disposable(() => SetLocked(false));
    }

    // A lock that started a level outlives the gallery's scene.
    private void SetLocked(bool locked)
    {
        IsLocked = locked;
        if (boardView.IsAlive())
            boardView.SetInteractable(!locked);
    }
}
