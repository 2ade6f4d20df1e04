/*
 * Shows an arrow that stays transparent while it is turned, sorted and, by the base class, moved
 * to its target, and turns opaque only on completion.
 */
namespace Game.Tutorials;

internal sealed class ArrowAdvisor : Advisor<ArrowAdvisorModel>
{
    protected override bool Follows => Model.Follow;

    protected override Task ShowInitiation(CancellationToken token)
    {
        CanvasGroup.Alpha = 0;
        Node.LocalRotation = Model.Rotation;
        (Canvas.OverrideSorting, Canvas.SortingOrder) = (Model.OverrideSorting, Model.SortingOrder);
        return base.ShowInitiation(token);
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        CanvasGroup.Alpha = 1;
        return Task.CompletedTask;
    }

    [Template(ArrowAdvisorModel.Address)]
    private static Node Build()
    {
        // Hung below the node's origin, the point laid on the target, so that turning the node
        // swings the arrow round that point.
        var arrow = Kit.Picture("tutorial/art/arrow", 150, 180).At(0, -110).Node.Playing(node => Motion.Bob(node, 36));
        return new Node("Arrow", arrow).SortedOn(UISortingLayer.UIOverlay).Add(new ArrowAdvisor());
    }
}
