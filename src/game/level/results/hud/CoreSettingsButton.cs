using Game.Settings;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The level's settings button. A level that is saved, or belongs to an event, has a window of its own.</summary>
internal sealed class CoreSettingsButton : SettingsButton
{
    internal AssetReference? _replayWindow;

    [Inject] private GameplayManager _gameplay = null!;
    [Inject] private WinLoseManager _winLose = null!;

    // Once the board is solved or solving itself, or the level is lost or being left, its Restart and Leave would undo
    // the outcome.
    protected override bool CanOpen =>
        !_winLose.IsResolvingLevel && !(_gameplay.BoardController is { } board && (board.WinGamePredicate() || board.IsPlayingItselfToTheEnd));

    protected override SettingsWindowModel CreateWindowModel()
    {
        var isSpecial = _gameplay is { GameParams: { SaveLevelProgress: true } or { Feature: not null }, IsLevelSkipStart: false };
        return isSpecial && _replayWindow is { AssetId.Length: > 0 } window ? new SettingsWindowModel(window) : base.CreateWindowModel();
    }
}
