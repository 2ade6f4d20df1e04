using Core.Zendesk;

namespace Game.RateUs;

/// <summary>Offers the support desk to a player who would not rate the game.</summary>
internal sealed partial class TechSupportWindow : Window<TechSupportWindowModel>
{
    [Inject] private IZendeskManager _zendesk = null!;
    [Inject] private RateUsTracker _tracker = null!;

    public void ConnectToSupport()
    {
        Model.Desk = _zendesk.CreateTicket();
        _tracker.Track("rate_us_support_chat", Model.Source);
        Hide().Forget();
    }

    /// <summary>Closes the window as its X does, on to what the level has won.</summary>
    public void Continue() => Hide().Forget();

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        _tracker.Track("rate_us_support_show", Model.Source);
    }
}
