namespace Core.UI;

/// <summary>A line of text that floats in and, having arrived, floats out again.</summary>
internal sealed partial class TextNotice : Notice<TextNoticeModel>
{
    private const float ShowDuration = 2;
    private const float HideDuration = 1;

    internal required LocalizationModule _locale;
    internal required CanvasGroup _group;
    internal float _showYPosition;
    internal float _hideYPosition = 250;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.UpdateKey(Model.Text);
        Pose(_showYPosition, 0);
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await Glide(0, 1, ShowDuration, Ease.OutBack).WaitAsync(token, TweenCancel.Complete);
        if (!token.IsCancellationRequested)
            Hide().Forget();
    }

    protected override Task HideInitiation(CancellationToken token) =>
        Glide(_hideYPosition, 0, HideDuration, Ease.InBack).WaitAsync(token, TweenCancel.CompleteAndThrow);

    private Tween Glide(float y, float alpha, float duration, Ease ease)
    {
        var (startY, startAlpha) = (_group.Node.LocalPosition.Y, _group.Alpha);
        return Tweens.Float(0, 1, duration, t => Pose(startY + (y - startY) * t, Mathf.Lerp(startAlpha, alpha, t)))
            .SetEase(ease)
            .SetTarget(this);
    }

    private void Pose(float y, float alpha)
    {
        _group.Node.LocalPosition = new Vector2(0, y);
        _group.Alpha = alpha;
    }
}
