namespace Game.Flasks;

/// <summary>The grand prize's entry: larger, and with its icon's light left as the layout sets it.</summary>
internal sealed class FlasksFinalRewardView : FlasksRewardView
{
    public new const string Template = "flasks/FinalReward";

    protected override Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;

    [Template(Template)]
    private static Node BuildFinal() => ComposeFinal(new FlasksFinalRewardView());
}
