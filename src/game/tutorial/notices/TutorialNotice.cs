namespace Game.Tutorials;

internal sealed class TutorialNotice : Notice<TutorialNoticeModel>
{
    private const float ShowDuration = 1;
    private const float HideDuration = 0.15f;

    internal required LocalizationModule _locale;
    internal required CanvasGroup _group;
    internal required Node _hintTransform;
    internal float _showYPosition;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.Target.Icons = Model.IconSet;
        _locale.UpdateKey(Model.Text);
        var (anchor, y) = Model.AnchorPosition switch
        {
            TutorialNoticeModel.Anchor.Top => (Anchor.UpperCenter, -Model.Offset),
            TutorialNoticeModel.Anchor.Bottom => (Anchor.LowerCenter, Model.Offset),
            _ => (Anchor.MiddleCenter, Model.Offset),
        };
        _hintTransform.At(anchor, 0, y);
        Pose(0);
        return Task.CompletedTask;
    }

    // The glide is not awaited: a quick reader may move on before it ends.
    protected override Task ShowCompletion(CancellationToken token)
    {
        HideOnRequest(Model).Forget();
        Tweens.Float(0, 1, ShowDuration, Pose).SetEase(Ease.OutBack).SetTarget(this)
            .WaitAsync(Model.CancellationToken, TweenCancel.Complete).Forget();
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Tweens.Kill(this);
        return _group.TweenAlpha(0, HideDuration).WaitAsync(token);
    }

    private async Task HideOnRequest(TutorialNoticeModel model)
    {
        await model.ShowCompletion;
        await model.HideTask;
        if (!model.CancellationToken.IsCancellationRequested)
            await Hide();
    }

    private void Pose(float progress)
    {
        _group.Node.LocalPosition = new Vector2(0, _showYPosition * (1 - progress));
        _group.Alpha = Mathf.Clamp01(progress);
    }

    [Template(TutorialNoticeModel.Address)]
    private static Node Build()
    {
        var text = Kit.Body();
        var group = Kit.Group(TutorialKit.SpeechCard(text).Pivoted(0.5f, 0)).Add<CanvasGroup>();
        var seat = Kit.Group(group).Sized(0);
        var root = new Node("Notice", Kit.SafeArea(seat)).Stretch().SortedOn(UISortingLayer.UIForeground, TutorialSorting.Hint);
        return root.Add(new TutorialNotice { _locale = text.Localized(), _group = group, _hintTransform = seat, _showYPosition = -90 });
    }
}
