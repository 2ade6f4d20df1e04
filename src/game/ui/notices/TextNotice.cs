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

    // Room left between this line and a tutorial's words.
    private const float WordsGap = 30;

    // Room left between this line and the top of a level's board, more than the overshoot of its fall.
    private const float BoardGap = 14;

    // Where the template seats the line, before it moves off a tutorial's words.
    private Vector2? _seat;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.UpdateKey(Model.Text);
        Pose(_showYPosition, 0);
        var seat = _group.Node.Parent!;
        _seat ??= seat.AnchoredPosition;
        seat.AnchoredPosition = _seat.Value;
        KeepOffTheBoard();
        KeepOffTutorialWords();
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

    // A press that a tutorial refuses brings this line up while the tutorial's words show ("Do what the tutorial shows first!"):
    // its whole path, from where it floats in to where it floats out, passes below or above the words, never over them.
    private void KeepOffTutorialWords()
    {
        var seat = _group.Node.Parent!;
        if (Scene.FindAll<Game.Tutorials.TutorialNotice>().FirstOrDefault(notice => notice.HasModel && notice.Node.ActiveInHierarchy)
            is not { } words)
            return;

        Layout.RebuildNow(Node);
        var scale = seat.Parent!.LossyScale.Y;
        var (plate, screen) = (_group.Node.WorldRect, seat.Parent.WorldRect);
        var rest = plate.Y - _group.Node.LocalPosition.Y * scale;
        var path = new Rect(plate.X, rest + _showYPosition * scale, plate.Width, plate.Height + (_hideYPosition - _showYPosition) * scale);
        var card = words.CardRect().Expand(WordsGap * scale);
        if (!path.Overlaps(card))
            return;

        var down = card.Y - path.YMax;
        var shift = path.Y + down >= screen.Y ? down : card.YMax - path.Y;
        seat.AnchoredPosition += new Vector2(0, shift / scale);
    }

    // Over a level the line rests on the strip of stars under the title, which it only hides for a moment, and floats
    // down onto it from above: no cell that the player may want to tap lies under it while it is read.
    private void KeepOffTheBoard()
    {
        if (!UiRectsManager.TryGetWorldRect(Game.CoreKernel.Gemlace.View.BoardView.RectId, out var area)
            || !area.RectTransform.ActiveInHierarchy
            || Scene.FindAll<Game.CoreKernel.Gemlace.UI.StarProgressView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)
                is not { Node.Parent: { } stars })
            return;

        Layout.RebuildNow(Node);
        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        var plate = _group.Node.WorldRect;
        var rest = plate.Y - _group.Node.LocalPosition.Y * scale;
        if (!new Rect(plate.X, rest, plate.Width, plate.Height).Overlaps(area.RectTransform.WorldRect))
            return;

        var bottom = Math.Max(stars.WorldRect.Center.Y - plate.Height / 2, area.RectTransform.WorldRect.YMax + BoardGap * scale);
        seat.AnchoredPosition += new Vector2(0, (bottom - rest) / scale);
        Pose(-_showYPosition * 0.4f, 0);
    }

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
