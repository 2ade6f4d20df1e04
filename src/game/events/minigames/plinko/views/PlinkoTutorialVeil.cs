namespace Game.MiniGames.Plinko;

/// <summary>The veil of the board's lessons: it dims all but a hole over part of the board, and hears a tap on itself.</summary>
internal sealed class PlinkoTutorialVeil : PlinkoVeil
{
    internal required RectFrameLayoutUI _rectFrameLayout;

    public Action? OnClick { get; set; }

    public void UpdateRect(Rect worldRect) => _rectFrameLayout.Refresh(worldRect);

    public override Task Show(float? alpha = null, bool instant = false)
    {
        SetInteractable(true);
        return base.Show(alpha, instant);
    }

    public override Task Hide(float? alpha = null, bool instant = false)
    {
        SetInteractable(false);
        return base.Hide(alpha, instant);
    }

    public void OnClickHandler() => OnClick?.Invoke();
}
