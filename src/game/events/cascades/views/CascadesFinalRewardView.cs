namespace Game.Cascades;

/// <summary>The last stage's reward on the start window: larger, and with its amounts as they stand.</summary>
internal sealed class CascadesFinalRewardView : CascadesRewardView
{
    public new const string Template = "cascades/FinalReward";

    protected override Task OnInitialized(Item? item, CancellationToken cancellation) => Task.CompletedTask;

    [Template(Template)]
    private static Node BuildFinal() => ComposeFinal(new CascadesFinalRewardView());
}
