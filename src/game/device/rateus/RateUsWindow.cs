/*
 * Runs the rating prompt and records its outcome. Rate marks the player as rated, runs the review
 * flow and hides the window directly, while Later and the close button go through OnCloseClick,
 * which may open the support window. RateUsManager waits for the window to hide and then follows
 * Model.Support.
 */
using Gemlace.Platform;

namespace Game.RateUs;

/// <summary>Asks for a rating. Rating opens the store's review sheet; declining offers the support desk instead.</summary>
internal sealed partial class RateUsWindow : Window<RateUsWindowModel>
{
    [Inject] private RateUsTracker _tracker = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private RateUsSettings _settings = null!;

    /// <summary>
    /// Set by the first accepted tap on Rate, so that further taps during the review do not log or
    /// launch again.
    /// </summary>
    private bool _rating;

    public void Rate()
    {
        if (_rating)
            return;

        // Checked before _rating is set, so the player can tap again once the connection is back.
        if (!Device.IsNetworkReachable)
        {
            _windowManager.Show(AlertWindowModel.NoConnection());
            return;
        }

        _rating = true;
        _tracker.Track("rate_us_rate", Model.Source);
        _tracker.ReviewSubmitted(Model.Source);
        _profileManager.Get<RateUsProfile>().SetRated();
        ReviewAndHide().Forget();
    }

    /// <summary>
    /// Logs both a skip and, through OnCloseClick, a hide; the close button logs the hide alone.
    /// </summary>
    public void Later()
    {
        _tracker.Track("rate_us_skip", Model.Source);
        OnCloseClick();
    }

    protected override Task OnInitialize()
    {
        _rating = false;
        return base.OnInitialize();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // Recorded before tracking, so that number_show includes this prompt: the first one
        // reports 1.
        _profileManager.Get<RateUsProfile>().RecordShow();
        _tracker.Track("rate_us_show", Model.Source);
        await base.ShowCompletion(token);
    }

    protected override void OnCloseClick()
    {
        _tracker.Track("rate_us_hide", Model.Source);
        // The support model is stored before the base call closes the window, so the waiting
        // manager finds it. An empty address leaves Support null.
        if (!string.IsNullOrEmpty(_settings.TechSupportWindow))
            _windowManager.Show(Model.Support = new TechSupportWindowModel(_settings.TechSupportWindow, Model.Source));
        base.OnCloseClick();
    }

    // The question wants an answer: a tap beside it is not one.
    protected override void OnVeilClick()
    {
    }

    private async Task ReviewAndHide()
    {
        await RateUsManager.RequestAndroidReview();
        await Hide();
    }
}
