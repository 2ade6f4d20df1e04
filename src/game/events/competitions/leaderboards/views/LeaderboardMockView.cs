/*
 * Keeps the player's room in the list by driving the preferred height of a layout element. A slot
 * made visible starts at full height, and the other starts at zero with its row inactive. Show and
 * Hide change only the height and never switch the row on, since the floating row is what covers
 * the slot.
 */
namespace Game.Leaderboards;

/// <summary>The player's slot in the list: it opens or closes its room while the floating player row moves.</summary>
internal partial class LeaderboardMockView : LeaderboardUserViewBase<LeaderboardMock>
{
    internal required LayoutElement _layout;
    internal required Node _root;
    internal float _preferredHeight;

    private Tween? _tween;

    /// <summary>
    /// Hides the drawn row but leaves the height, so the neighbouring rows stay where they are.
    /// </summary>
    public void SetInvisible() => _root.SetActive(false);

    public Task Show(float duration, CancellationToken token) => TweenHeight(_preferredHeight, duration, token);

    public Task Hide(float duration, CancellationToken token) => TweenHeight(0, duration, token);

    protected override Task OnInitialize(CancellationToken token)
    {
        if (MathF.Abs(_preferredHeight) < 0.01f)
            _preferredHeight = Node.Size.Y;

        _layout.PreferredHeight = Model.Visible ? _preferredHeight : 0;
        _root.SetActive(Model.Visible);
        return base.OnInitialize(token);
    }

    protected override void OnDestroyed() => _tween?.Kill();

    private async Task TweenHeight(float height, float duration, CancellationToken token)
    {
        // Two running tweens would both write the height; the new one starts from wherever the old
        // one stopped.
        _tween?.Kill();
        _tween = Tweens.Float(_layout.PreferredHeight, height, duration, value => _layout.PreferredHeight = value);
        await _tween.WaitAsync(token);
    }
}
