namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The gallery's board, between the HUD's header and its tab bar.</summary>
internal sealed class BoardView : Component
{
    internal required CanvasGroup _canvasGroup;

    public bool IsInitialized { get; private set; }

    /// <summary>The scene stretches the root over the room that the HUD leaves.</summary>
    public static Node Build()
    {
        var root = new Node("Board");
        return root.Add(new BoardView { _canvasGroup = root.Add<CanvasGroup>() });
    }

    public Task Initialize()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public void Release() => IsInitialized = false;

    public void SetInteractable(bool interactable) => _canvasGroup.Interactable = _canvasGroup.BlocksRaycasts = interactable;

    public Task CenterToUnplayedLevel() => Task.CompletedTask;
}
