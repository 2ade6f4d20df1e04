namespace Game.DailyReward;

/// <summary>
/// Says that the gift chain goes on below: while its list holds more than it shows and is not scrolled to its end, the
/// cut row at the list's foot fades out under a round arrow down, which brings the next row up. At the end the last
/// row shows whole.
/// </summary>
internal sealed class ChainMoreBelow : Component
{
    public const string ArrowName = "More gifts";

    // A hair of the list's height, under which it counts as scrolled to its end.
    private const float EndTolerance = 2;

    private const float TurnSeconds = 0.3f;

    internal required ScrollRect _scroll;
    internal required Node _sign;

    protected override void LateUpdate()
    {
        var more = MoreBelow();
        if (_sign.ActiveSelf != more)
            _sign.SetActive(more);
    }

    /// <summary>Brings the first row that the list's foot cuts to the middle of the list.</summary>
    public void TurnOn()
    {
        var foot = _scroll.Viewport.WorldRect.Y;
        var cut = _scroll.Content.Children.FirstOrDefault(row => row.ActiveSelf && row.WorldRect.Y < foot - 0.001f);
        if (cut is not null)
            _scroll.ScrollToCenter(cut, TurnSeconds, token: DisableToken).Forget();
    }

    private bool MoreBelow()
    {
        var hidden = _scroll.Content.Height - _scroll.Viewport.Height;
        return _scroll.Enabled && hidden > EndTolerance && _scroll.VerticalNormalizedPosition * hidden > EndTolerance;
    }
}
