namespace Game.PerfectLevel.UI;

/// <summary>The time of the attempt just won, at the top of the win screen.</summary>
internal sealed class PerfectLevelResultsView : UIModule<PerfectLevelResultsInjection>
{
    public const string Address = "perfectlevel/PerfectLevelResults";

    internal Label? _timer;

    protected override Task OnInitialize(CancellationToken token)
    {
        _timer?.Text = Timer.Short(Injection.Model.ProgressionManager.PerfectLevelCoreBridge?.Elapsed ?? 0);
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        // One line: every bit of height added to the win screen shrinks the whole screen to keep its foot in view.
        var time = Kit.Amount(size: 96).Saying("0s");
        var root = Kit.Row(18, Kit.Icon(Art.Get("perfectlevel/art/stopwatch"), 96), Kit.Text("perfectlvl.win.time", 56, Ink.Brown).Node, time.Node).Named("Trial time");
        return root.Add(new PerfectLevelResultsView { _assetKey = Address, _timer = time });
    }
}
