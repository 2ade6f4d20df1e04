using Core.Animation;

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
        // Turned, the glove presses at the edge it now hangs from.
        MoveToTarget();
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

    // A control's label sits in its middle, so on a labelled button the glove presses near the edge it hangs from: just inside
    // the bottom edge when it hangs below, just inside the top when it points from above. What is taller than a
    // button, such as a row or a picture, is pointed at where its anchor stands.
    protected override Vector2 Aim(IAnimationTarget target)
    {
        var point = _centre = target.Position;
        if (target is not AnimationTargetTransform { Live: { } control } || Node.Parent is not { } screen)
            return point;

        var rect = control.WorldRect;
        if (rect.Height <= 0 || rect.Height > screen.WorldRect.Height * ControlHeight || !rect.Contains(point) || !IsLabelledAt(control, point))
            return point;

        var inset = rect.Height * EdgeInset;
        return new Vector2(point.X, Node.LocalScale.Y < 0 ? rect.YMax - inset : rect.Y + inset);
    }

    // The share of the screen's height up to which a target counts as a control, and how far inside its edge the glove presses.
    private const float ControlHeight = 0.16f;
    private const float EdgeInset = 0.06f;

    private Node? _labelled;
    private List<Label> _labels = [];

    // Whether a label of the control stands at the point, where the glove would hide it. The labels are gathered once
    // per control, but looked at each time, since a window lays them out after its hand has come.
    private bool IsLabelledAt(Node control, Vector2 point)
    {
        if (!ReferenceEquals(_labelled, control))
            (_labelled, _labels) = (control, control.GetAllInChildren<Label>().ToList());
        foreach (var label in _labels)
        {
            if (label.Node.ActiveInHierarchy && label.PlainText.Length > 0 && label.Node.WorldRect.Contains(point))
                return true;
        }

        return false;
    }

    // Where the target stands, which decides the side the glove hangs from.
    private Vector2 _centre;

    private bool HangsOffScreen() => HangsOffScreen(_centre);

    private bool HangsOffScreen(Vector2 point) => Model.Scale.Y > 0 && Node.Parent is { } screen
        && point.Y - Reach * Model.Scale.Y * screen.LossyScale.Y < screen.WorldRect.Y;

    private bool HangsOffRight() => Model.Scale.X > 0 && Node.Parent is { } screen
        && Node.Position.X + Span * Model.Scale.X * screen.LossyScale.X > screen.WorldRect.XMax;

    [Template(HandAdvisorModel.Address)]
    private static Node Build()
    {
        var rig = HandRig.Hand();
        return new Node("Hand", rig).SortedOn(UISortingLayer.UIOverlay).Add(new HandAdvisor { _skeleton = rig });
    }
}
