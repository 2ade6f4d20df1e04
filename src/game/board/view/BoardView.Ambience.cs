/*
 * Switches, scrolls and sizes the two backgrounds, and decides when a praise pop-up or the wiggle
 * of a lone diamond may run. The three checks build on one another: what lets a pop-up stay is
 * needed to start one, and what lets one start is needed for the wiggle. A pop-up that starts
 * pauses the wiggle and defers the inactivity prompt, and a repeated check cancels it once play is
 * blocked.
 */
using Game.CoreKernel.Gemlace.Emotions;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.View;

// What goes on around the play: the backgrounds, the praise pop-ups and the wiggle of lone diamonds.
internal sealed partial class BoardView
{
    private const float EmotionCheckInterval = 0.1f;

    internal required BoardBackground _background;
    internal required BoardBackground _paidBackground;
    internal ParticleSystem? _backgroundParticles;
    internal float _backgroundOffsetXSpeed = 0.2f;
    internal float _paidBackgroundOffsetXSpeed = 0.2f;

    [Inject(Optional = true)] private TutorialManager? _tutorialManager;
    [Inject(Optional = true)] private InactivityPrompt? _inactivityPrompt;
    [Inject(Optional = true)] private CoreGameplayBlockerManager? _gameplayBlocker;

    private SingletonIdleController? _singletonIdle;
    private double _nextEmotionCheck;

    /// <summary>Takes the board itself out of sight, or brings it back; the ground it lies on stays.</summary>
    public void SetRoomActive(bool state) => _roomMask.Node.SetActive(state);

    public void SetBackgroundActive(bool state)
    {
        var isSpecial = IsPaidSagaLevel() || IsBonusSagaLevel();
        _background.Node.SetActive(state && !isSpecial);
        _paidBackground.Node.SetActive(state && isSpecial);
        // Follows the usual background rather than the argument, so a paid or bonus level stops
        // the particles even when state is true.
        if (!_background.Node.ActiveSelf)
            _backgroundParticles?.Stop(clear: true);
        _backgroundParticles?.Node.SetActive(_background.Node.ActiveSelf);
    }

    /// <summary>
    /// The optional managers are compared with true, so one that was not injected blocks nothing.
    /// </summary>
    public bool CanKeepEmotionVisible() =>
        !InteractionLocked && BoardController.IsActive && _tutorialManager?.IsAnyActive() != true && _gameplayBlocker?.IsBlocked != true;

    /// <summary>
    /// Stricter than staying: a pop-up starts only on a settled board with input open, but one
    /// already up outlasts the next move.
    /// </summary>
    public bool CanShowEmotion() => CanKeepEmotionVisible() && BoardController is { IsStabilized: true, InputLocked: false };

    public bool CanPlaySingletonIdle() =>
        CanShowEmotion() && Model is { HasSelectedBlocks: false, SelectionRestriction: BlockType.None }
        && _inactivityPrompt?.IsVisible != true && _emotions?.IsShowing != true;

    /// <summary>May praise the player over the area, if the last move has completed it.</summary>
    public void TryShowEmotion(EmotionAreaSnapshot area)
    {
        if (_emotions is null || _viewConfig.Emotions is not { } config || !CanShowEmotion() || !area.IsNewlyCompleted(Model))
            return;

        // The mean of the cell middles. Aggregate has no seed and throws on an empty sequence, so
        // the area needs at least one position.
        var middle = area.Positions.Select(CellToWorldPosition).Aggregate(Vector2.Add) / area.Positions.Count;
        _emotions.TryShow(CameraGameplay.WorldToScreen(middle));
        // The pop-up may not have started; the prompt and the wiggle then carry on undisturbed.
        if (!_emotions.IsShowing)
            return;

        _inactivityPrompt?.Defer(config.Duration);
        _singletonIdle?.Pause();
    }

    private bool IsPaidSagaLevel() => _gameplayManager?.LevelInfo is GalleryLevelConfig { Paid: true };

    private bool IsBonusSagaLevel() => _gameplayManager?.LevelInfo is GalleryLevelConfig { Bonus: true };

    private void Hush()
    {
        _singletonIdle?.Pause();
        _emotions?.Cancel();
    }

    private void CheckEmotion()
    {
        if (_emotions is not { IsShowing: true } || Time.Elapsed < _nextEmotionCheck)
            return;

        _nextEmotionCheck = Time.Elapsed + EmotionCheckInterval;
        // A preview stays up even while play is blocked.
        if (!_emotions.IsPreview && !CanKeepEmotionVisible())
            _emotions.Cancel();
    }

    private void ScrollBackgrounds()
    {
        // The remainder is taken in double before the cast, keeping the offset below 1 and precise
        // however long the game runs: 7 seconds at 0.2 give 1.4, so 0.4.
        _background.OffsetX = (float)(Time.Elapsed * _backgroundOffsetXSpeed % 1);
        _paidBackground.OffsetX = (float)(Time.Elapsed * _paidBackgroundOffsetXSpeed % 1);
    }

    private void FitBackgrounds()
    {
        if (!CameraGameplay.IsAlive())
            return;

        var view = CameraGameplay.WorldRect;
        _background.Cover(view);
        _paidBackground.Cover(view);
        _selectionClearer.Node.Position = view.Center;
        // Twice the view each way, so it reaches half a view past every edge.
        _selectionClearer.SetSize(2 * view.Width, 2 * view.Height);
        if (_backgroundParticles is not { Node.ActiveInHierarchy: true } particles)
            return;

        // Measured in screen heights, so that they look the same at any zoom.
        particles.Node.Scaled(view.Height).Position = view.Center;
        particles.ShapeSize = view.Size / view.Height;
    }
}
