/*
 * Shows one localized text beside the speaker and turns clicks into progress. ShowInitiation sets
 * whether the prompt is there, then ShowCompletion starts the typing. Clicks on the prompt and on
 * the veil both end in OnTapToContinue, where _textShownCompletely decides between finishing the
 * text and closing the window.
 */
namespace Game.Tutorials;

internal sealed partial class TutorialWindow : Window<TutorialWindowModel>
{
    internal required TutorialTextTooltip _tooltip;
    internal required StateViewContainer _stateViewContainer;
    internal required LayoutElementConstraint _textLayoutElementConstraint;
    internal required Node _tapToContinue;
    internal required AudioReference _tapCloseSound;
    internal int _maxTooltipWidthWhenSpeakerInTheMiddle = 1200;
    internal int _maxTooltipWidthWhenSpeakerAtTheTop = 700;

    [Inject] private ILocalizationManager _localizationManager = null!;

    private bool _textShownCompletely;

    public enum States
    {
        SpeakerUpLeft = 0,
        SpeakerDownMiddle = 1,
        SpeakerDownLeft = 2,
        WithoutSpeaker = 3,
    }

    public void ShowTooltip(string text, States state)
    {
        // Cleared for each new text, so that the next click finishes the typing instead of closing
        // the window.
        _textShownCompletely = false;
        _tooltip.Show(text, () => _textShownCompletely = true);
        _stateViewContainer.State = state.ToString();
        // Only the middle speaker leaves room for 1200; the other states, WithoutSpeaker included,
        // get 700.
        _textLayoutElementConstraint.maxWidth =
            state == States.SpeakerDownMiddle ? _maxTooltipWidthWhenSpeakerInTheMiddle : _maxTooltipWidthWhenSpeakerAtTheTop;
    }

    public void HideEverything()
    {
        _tooltip.Hide();
        _stateViewContainer.State = nameof(States.WithoutSpeaker);
    }

    public void OnTapToContinue()
    {
        if (!_textShownCompletely)
        {
            _tooltip.SkipTextAnimation();
            // Skipping cancels the typing before its callback, so the flag has to be set here.
            _textShownCompletely = true;
        }
        else if (Model is { TapToContinue: true })
        {
            AudioManager?.PlaySound(_tapCloseSound);
            Hide().Forget();
        }
    }

    protected override void OnVeilClick() => OnTapToContinue();

    protected override Task ShowInitiation(CancellationToken token)
    {
        _tapToContinue.SetActive(Model.TapToContinue);
        return base.ShowInitiation(token);
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        ShowTooltip(_localizationManager.Localize(Model.HintId), Model.State);
        return base.ShowCompletion(token);
    }
}
