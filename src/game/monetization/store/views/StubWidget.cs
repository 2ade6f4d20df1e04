namespace Game.Purchasing;

/// <summary>A widget that only shows its state, as the look of that name.</summary>
internal sealed class StubWidget : Widget
{
    internal required StateViewContainer _stateViewContainer;

    public override string ID => nameof(StubWidget);

    protected override void OnUpdateState(bool instant) => _stateViewContainer.State = State.ToString();
}
