namespace Game.DailyPicture;

internal interface IDailyPictureUILifecycle : IUILifecycle
{
    /// <summary>Redraws the open window from the records.</summary>
    void Refresh();
}

internal sealed class DailyPictureWindowModel(string prefab, IAdvertPlacement? placement)
    : WindowModel(prefab), IDailyPictureUILifecycle, IMetaPageModel
{
    public event Action? OnRefresh;

    public IAdvertPlacement? Placement => placement;

    /// <summary>The game opened it, not the player.</summary>
    public bool IsAuto { get; init; }

    public void Refresh() => OnRefresh?.Invoke();

    protected override void OnDispose() => OnRefresh = null;
}
