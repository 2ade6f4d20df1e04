/*
 * Fades a full-window canvas group in before a state change and out after it. Register enters the
 * screen with the UI manager on injection, and HideCompletion takes it out again. Showing starts
 * from alpha 0 and fades to 1; hiding fades to 0, both through Fade. A transition that wants a
 * hint calls ShowRandomHint before Show, so the logo is already swapped when the fade begins.
 */
namespace Core.States;

/// <summary>The screen that fades in and out around a state change during play.</summary>
internal sealed partial class DefaultLoadingScreen : UIComponent, ISingleInstance
{
    public const string Address = "Assets/ModuleAssets/Core/Transitions/Prefabs/LoadingScreen.prefab";

    internal required Node _logo;
    internal required Node _hintRoot;
    internal required Label _hintTitle;
    internal required Label _hintDescription;
    internal required IReadOnlyList<LoadingScreenHint> _hints;
    internal IReadOnlyList<IRequirement> _hintRequirements = [];
    internal float _fadeDuration = 0.15f;

    [Inject] private IUIManager _uiManager = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject(Optional = true)] private ILocalizationManager? _localizationManager;

    /// <summary>Replaces the logo with one of the hints that suit the player, if there is any.</summary>
    public void ShowRandomHint()
    {
        // Without a localization manager the hint would have no texts, so the logo stays.
        if (!_checker.Check(_hintRequirements) || _localizationManager is null)
            return;

        var candidates = _hints.Where(hint => _checker.Check(hint.Requirements)).ToList();
        if (candidates.Count == 0)
            return;

        var chosen = candidates[Rng.Range(0, candidates.Count)];
        // Goes over all hints, not just the candidates, so that a picture left on by an earlier
        // call is turned off.
        foreach (var hint in _hints)
            hint.Content.SetActive(hint == chosen);
        _hintTitle.Text = _localizationManager.Localize(chosen.TitleKey);
        _hintDescription.Text = _localizationManager.Localize(chosen.DescriptionKey);
        _logo.SetActive(false);
        _hintRoot.SetActive(true);
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        CanvasGroup.Alpha = 0;
        CanvasGroup.BlocksRaycasts = true;
        return Task.CompletedTask;
    }

    protected override Task ShowCompletion(CancellationToken token) => Fade(1, token);

    protected override Task HideInitiation(CancellationToken token) => Fade(0, token);

    protected override Task HideCompletion(CancellationToken token)
    {
        _uiManager.Unregister(this);
        return Task.CompletedTask;
    }

    [Inject]
    private void Register() => _uiManager.Register(this);

    // Stepped by hand: a state's exit kills every tween.
    private async Task Fade(float target, CancellationToken token)
    {
        // Either the caller's token or the destruction of this component ends the fade.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
        // Starting from the present alpha keeps a fade that begins halfway from jumping.
        var start = CanvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < _fadeDuration;)
        {
            await Wait.NextFrame(linked.Token);
            // Unscaled time keeps the fade moving when the game's time scale is 0. With 0.15 s, a
            // fade from 0 to 1 stands at about 0.33 after 0.05 s; the clamp catches a last frame
            // that overshoots.
            elapsed += Time.UnscaledDeltaTime;
            CanvasGroup.Alpha = float.Lerp(start, target, Mathf.Clamp01(elapsed / _fadeDuration));
        }

        // With a duration of 0 the loop never runs, so cancellation is checked here before the
        // alpha is set.
        linked.Token.ThrowIfCancellationRequested();
        CanvasGroup.Alpha = target;
        // A fade in also waits out the frame, so Show does not complete before the frame at full
        // alpha has ended.
        if (target > 0)
            await Wait.EndOfFrame(linked.Token);
    }
}
