namespace Game.Battlepass.Global.UI;

/// <summary>A text elsewhere that says how long the season has left, as it is shown.</summary>
internal sealed class BattlepassTimeHelper : Component
{
    internal LocalizationModule? _textModule;

    [Inject] private BattlepassGlobalManager BattlepassManager { get; set; } = null!;

    protected override void OnEnable()
    {
        if (_textModule is null || BattlepassManager?.Model is not { IsDisposed: false } pass)
            return;
        _textModule.Node.SetActive(true);
        _textModule.UpdateParameters([Timer.Short(pass.Countdown)]);
    }
}
