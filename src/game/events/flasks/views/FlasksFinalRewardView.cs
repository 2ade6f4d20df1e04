namespace Game.Flasks;

/// <summary>The grand prize's entry: larger, and with its icon's light left as the layout sets it.</summary>
internal sealed class FlasksFinalRewardView : FlasksRewardView
{
    public new const string Template = "flasks/FinalReward";

    protected override Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;

    [Template(Template)]
    private static Node BuildFinal()
    {
        var view = new FlasksFinalRewardView();
        var node = Compose(view, 200);
        // Every entry of the grand prize stands in the gold light, whatever it is.
        view._iconView?.SetViewState("Coin");
        return node;
    }
}
