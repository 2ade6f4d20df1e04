using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Announces an event: its title, description and the time it runs; play opens the hub on it.</summary>
internal sealed partial class DressUpEventStartWindow : Window<DressUpEventStartWindowModel>
{
    internal required Timer _timer;
    internal LocalizationModule? _titleText;
    internal LocalizationModule? _descriptionText;
    internal Node? _lateNotice;

    /// <summary>Under this much time left, the window warns that an outfit left unfinished at the end is not kept.</summary>
    internal const long LateSeconds = 24 * 60 * 60;

    [Inject] private IProfileManager ProfileManager { get; set; } = null!;
    [Inject] private EventsHubManager Manager { get; set; } = null!;

    public TutorialProfile TutorialProfile => ProfileManager.Get<TutorialProfile>();

    /// <summary>Proceeding counts as having seen the start lessons, so they are not offered afterwards.</summary>
    public void OnPlayClick()
    {
        if (!HasModel)
            return;

        var config = Model.Controller.Config;
        Complete(config.StartTutorial);
        Complete(config.PaidStartTutorial);
        Proceed().Forget();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        var entries = Model.Controller.Config.Entries;
        _titleText?.UpdateKey(entries.LocalizationTextKey);
        _descriptionText?.UpdateKey(entries.LocalizationDescriptionKey);
        return base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        var model = Model;
        var seconds = model.OfferModel?.Countdown ?? model.Controller.Timer.Countdown;

        // An event without an end has nothing to count down, and must not be closed as if its time were up.
        _timer.Node.SetActive(seconds >= 0);
        // A bought event's levels stay open past its clock, so only the others are at risk of ending unfinished.
        var controller = model.Controller;
        _lateNotice?.SetActive(seconds is >= 0 and < LateSeconds && !(controller.IsPaid && controller.IsPurchased));
        if (seconds < 0)
        {
            await base.ShowCompletion(token);
            return;
        }

        _timer.Countdown(seconds, left =>
        {
            if (left < 1 && HasModel && ReferenceEquals(Model, model))
                Hide().Forget();
            return Timer.Short(left);
        });
        await base.ShowCompletion(token);
    }

    private void Complete(TutorialScriptReference? tutorial)
    {
        if (tutorial is not null && tutorial.IsLoadKeyValid() && !TutorialProfile.IsCompleted(tutorial))
            TutorialProfile.CompleteTutorial(tutorial);
    }

    private async Task Proceed()
    {
        var lifecycle = Manager.TryShow(Model.Controller, autoOpen: true);
        await Hide().SuppressCancellation();
        if (lifecycle is not null)
            await lifecycle.ShowCompletion.SuppressCancellation();
    }
}
