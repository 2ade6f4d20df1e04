namespace Game.CoinsRush;

/// <summary>The race's introduction. The race starts however it closes; the start button also opens it.</summary>
internal sealed partial class CoinsRushStartWindow : Window<CoinsRushStartWindowModel>
{
    public const string Address = "coinsrush/CoinsRushStartWindow";

    internal required Timer _timer;

    public void OnClickPlay()
    {
        if (!HasModel)
            return;
        Model.StartClicked = true;
        Hide().Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        InitializeTimer();
    }

    public void InitializeTimer()
    {
        var race = Model.EventModel;
        _timer.Countdown(() => race.Countdown, Timer.Short);
    }
}
