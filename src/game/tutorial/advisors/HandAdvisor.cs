namespace Game.Tutorials;

internal sealed class HandAdvisor : Advisor<HandAdvisorModel>
{
    // How far the glove hangs below the point it shows, in canvas units, at its farthest from it.
    private const float Reach = 330;

    // How far the glove and its ring stand out to the right of the point it shows.
    private const float Span = 290;

    internal required Skeleton _skeleton;

    private bool _visible;

    protected override bool Follows => _visible && Model.UpdateContinuously;

    protected override Task ShowInitiation(CancellationToken token)
    {
        var shown = base.ShowInitiation(token);

        // On a tab of the bottom bar the glove would hang off the screen, so there it points from above instead.
        // Near the right edge (the last tab of the bar) it points from the left instead.
        var scale = Model.Scale;
        Node.LocalScale = new Vector2(HangsOffRight() ? -scale.X : scale.X, HangsOffScreen() ? -scale.Y : scale.Y);
        _visible = true;
        return shown;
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

    private bool HangsOffScreen() => Model.Scale.Y > 0 && Node.Parent is { } screen
        && Node.Position.Y - Reach * Model.Scale.Y * screen.LossyScale.Y < screen.WorldRect.Y;

    private bool HangsOffRight() => Model.Scale.X > 0 && Node.Parent is { } screen
        && Node.Position.X + Span * Model.Scale.X * screen.LossyScale.X > screen.WorldRect.XMax;

    [Template(HandAdvisorModel.Address)]
    private static Node Build()
    {
        var rig = HandRig.Hand();
        return new Node("Hand", rig).SortedOn(UISortingLayer.UIOverlay).Add(new HandAdvisor { _skeleton = rig });
    }
}
