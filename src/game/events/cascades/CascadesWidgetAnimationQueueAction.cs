namespace Game.Cascades;

/// <summary>The widget's gift swap, between the other pop-ups.</summary>
internal sealed class CascadesWidgetAnimationQueueAction(CascadesMetaWidget widget) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken) => widget.Animate(cancellationToken);
}
