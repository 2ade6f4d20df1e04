using Game.Tournaments;

namespace Game.Leagues;

/// <summary>One tab of the leagues screen. Both are readied as the screen opens; only the shown one animates.</summary>
internal abstract class LeaguesScreenView : Component
{
    public const string ActiveState = "Active";
    public const string InactiveState = "Inactive";

    internal StateViewContainer? _container;
    internal Node? _rect;
    internal AssetReference? _info;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public LeaguesModel Model { get; private set; } = null!;

    public virtual Task Initialize(LeaguesModel model)
    {
        Model = model;
        return Task.CompletedTask;
    }

    public virtual Task ShowInitiation(CancellationToken token) => Task.CompletedTask;

    public virtual Task ShowCompletion(CancellationToken token) => Task.CompletedTask;

    public virtual Task Animate(CancellationToken token) => Task.CompletedTask;

    public void SetActive(bool active)
    {
        _container?.State = active ? ActiveState : InactiveState;
        _rect?.SetActive(active);
    }

    /// <summary>Opens the tab's rules, when it has any.</summary>
    public void ShowInfo()
    {
        if (_info.IsReferenceValid())
            WindowManager.Show(new TournamentInfoScreenModel(Model, _info.AssetId));
    }
}
