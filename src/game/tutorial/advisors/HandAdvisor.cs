namespace Game.Tutorials;

internal sealed class HandAdvisor : Advisor<HandAdvisorModel>
{
    internal required Skeleton _skeleton;

    private bool _visible;

    protected override bool Follows => _visible && Model.UpdateContinuously;

    protected override Task ShowInitiation(CancellationToken token)
    {
        Node.LocalScale = Model.Scale;
        _visible = true;
        return base.ShowInitiation(token);
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        Canvas.OverrideSorting = Model.OverrideSorting;
        Canvas.SortingOrder = Model.SortingOrder + HandAdvisorModel.SORTING_ORDER_OFFSET;
        _skeleton.Play(HandRig.Start);
        _skeleton.Queue(HandRig.Push, loop: true);
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _visible = false;
        _skeleton.Play(HandRig.End);
        return Task.CompletedTask;
    }

    [Template(HandAdvisorModel.Address)]
    private static Node Build()
    {
        var rig = HandRig.Hand();
        return new Node("Hand", rig).SortedOn(UISortingLayer.UIOverlay).Add(new HandAdvisor { _skeleton = rig });
    }
}
