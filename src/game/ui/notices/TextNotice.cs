using Game.CoreKernel.Gemlace.View;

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

    // Room left between this line and a level's board, more than the overshoot of its rise, and the window's edge.
    private const float BoardGap = 14;

    // How much of its usual way the line travels over a level, where it rests close under the cells.
    private const float ShortPath = 0.4f;

    // Where the line floats out to this time.
    private float _hideY;

    // Where the template seats the line, before it moves off a tutorial's words.
    private Vector2? _seat;

    [Inject] private WindowManager? _windows;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.UpdateKey(Model.Text);
        Pose(_showYPosition, 0);
        _hideY = _hideYPosition;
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

    protected override void Update()
    {
        if (HasModel && Model.Holds is { } holds && !holds())
            Hide().Forget();
    }

    protected override Task HideInitiation(CancellationToken token) =>
        Glide(_hideY, 0, HideDuration, Ease.InBack).WaitAsync(token, TweenCancel.CompleteAndThrow);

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

    // Over a level the line rests by the shelf, where a move that the line speaks of has just ended: in the gap under
    // the board's cells when the gap holds it, else over the shelf itself. So it covers no cell that the player may
    // want to tap, nor the counters, the title, the stars or the tricks, and it rises only a little as it fades. A
    // window over the level hides the board and takes the taps: a line that speaks over it keeps its seat there.
    private void KeepOffTheBoard()
    {
        if (!UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area) || !area.RectTransform.ActiveInHierarchy
            || _windows?.AnyActiveComponent() == true)
            return;

        Layout.RebuildNow(Node);
        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        var plate = _group.Node.WorldRect;
        var rest = plate with { Y = plate.Y - _group.Node.LocalPosition.Y * scale };
        var room = area.RectTransform.WorldRect;
        if (!rest.Overlaps(room) || Shown<StashView>() is not { } shelf)
            return;

        var board = Shown<BoardView>()?.ShownInHud() ?? room;
        var shelfRect = shelf.Node.WorldRect;
        var gap = board.Y - shelfRect.YMax;
        var centre = shelfRect.Center.Y < board.Y && gap >= plate.Height + 2 * BoardGap * scale
            ? new Vector2(shelfRect.Center.X, (board.Y + shelfRect.YMax) / 2)
            : shelfRect.Center;

        // Whole in the window, however far aside the shelf stands.
        var window = seat.Parent.WorldRect.Expand(-BoardGap * scale);
        var half = plate.Size / 2;
        centre = Vector2.Clamp(centre, window.Min + half, Vector2.Max(window.Min + half, window.Max - half));
        seat.AnchoredPosition += (centre - rest.Center) / scale;
        Pose(_showYPosition * ShortPath, 0);
        _hideY = _hideYPosition * ShortPath;
    }

    private static T? Shown<T>() where T : Component => Scene.FindAll<T>().FirstOrDefault(view => view.Node.ActiveInHierarchy);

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
