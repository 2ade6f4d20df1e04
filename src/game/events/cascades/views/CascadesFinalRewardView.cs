namespace Game.Cascades;

/// <summary>The last stage's reward on the start window: larger, and with its amounts as they stand.</summary>
internal sealed class CascadesFinalRewardView : CascadesRewardView
{
    public new const string Template = "cascades/FinalReward";

    protected override Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;

    [Template(Template)]
    private static Node BuildFinal()
    {
        var view = new CascadesFinalRewardView();
        var node = Compose(view, 200);
        // The grand prize stands in the gold light, whatever it is.
        view._iconView?.SetState("Coin");
        return node;
    }
}
