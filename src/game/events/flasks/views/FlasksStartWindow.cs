namespace Game.Flasks;

/// <summary>Introduces the event: what it is about, the time left and a Play button that opens the shelf.</summary>
internal sealed partial class FlasksStartWindow : Window<FlasksStartWindowModel>
{
    internal Timer? _timer;

    public void OnPlayClicked()
    {
        OnVeilClick();
        Model.EventModel.ShowMainWindow("start").Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var model = Model.EventModel;
        _timer?.Countdown(() => model.Countdown);
    }
}
