/*
 * Types a text into a label at a steady pace while the box keeps the size of the whole. Show
 * cancels typing still under way before it starts Type, and SkipTextAnimation cancels it and puts
 * up the full text. Both work on one cancellation source, so a replaced run stops at its next
 * wait.
 */
namespace Game.Tutorials;

/// <summary>A text that is typed out letter by letter, in a box that already has the size of the whole.</summary>
internal sealed class TutorialTextTooltip : Component
{
    internal required Label _text;
    internal required ContentSizeFitter _textContentSizeFitter;
    internal required CanvasGroup _canvasGroup;
    internal int _characterPerSecond = 10;

    private CancellationTokenSource? _textAnimationCancellationTokenSource;
    private string _currentText = "";

    public void Show(string text, Action? showCompletionCallback)
    {
        _currentText = text;
        Type(text, showCompletionCallback, CancellationUtil.CancelAndRenew(ref _textAnimationCancellationTokenSource)).Forget();
    }

    /// <summary>Shows the whole text. The callback is never called then.</summary>
    public void SkipTextAnimation()
    {
        CancellationUtil.CancelAndDispose(ref _textAnimationCancellationTokenSource);
        _text.Text = _currentText;
        _canvasGroup.Alpha = 1;
    }

    public void Hide() => _canvasGroup.Alpha = 0;

    protected override void OnDestroy() => CancellationUtil.CancelAndDispose(ref _textAnimationCancellationTokenSource);

    private async Task Type(string text, Action? callback, CancellationToken token)
    {
        _canvasGroup.Alpha = 0;
        _textContentSizeFitter.Enabled = true;
        _text.Text = text;
        // The whole text is laid out unseen for two frames, so the fitter can size the box before
        // it is switched off and that size stays.
        await Wait.Frames(2, token);

        _textContentSizeFitter.Enabled = false;
        _canvasGroup.Alpha = 1;
        for (var length = 0; length <= text.Length; length++)
        {
            _text.Text = text[..length];
            // The first division is in whole numbers: 30 a second gives 33 ms, so 0.033 s a step.
            // Zero or less types without waiting.
            if (_characterPerSecond > 0)
                await Wait.Seconds(1000 / _characterPerSecond / 1000d, token);
        }

        callback?.Invoke();
    }
}
