using Core.Animation;

namespace Game.Tutorials;

internal sealed class ArrowAdvisor : UIComponent<ArrowAdvisorModel>
{
    private IAnimationTarget? _target;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _target = Model.GetTarget();
        Node.LocalRotation = Model.Rotation;
        MoveToTarget();
        return Task.CompletedTask;
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        (Canvas.OverrideSorting, Canvas.SortingOrder) = (Model.OverrideSorting, Model.SortingOrder);
        return Task.CompletedTask;
    }

    protected override void LateUpdate()
    {
        if (Model is { Follow: true })
            MoveToTarget();
    }

    private void MoveToTarget() => Node.Position = _target?.Position ?? Node.Position;

    [Template(ArrowAdvisorModel.Address)]
    private static Node Build()
    {
        var arrow = Kit.Picture("tutorial/art/arrow", 150, 180).At(0, -110).Node.Playing(node => Motion.Bob(node, 36));
        return new Node("Arrow", arrow).Add(new ArrowAdvisor());
    }
}
