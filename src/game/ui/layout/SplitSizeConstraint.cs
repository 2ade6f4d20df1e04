namespace Core.UI;

/// <summary>Keeps a node as wide as one node and as tall as another, with offsets.</summary>
internal sealed class SplitSizeConstraint : Component
{
    internal required Node _widthSource;
    internal required Node _heightSource;

    /// <summary>The component's own node unless set.</summary>
    internal Node? _target;
    internal float _widthOffset;
    internal float _heightOffset;

    private IDisposable? _beforeRender;

    protected override void OnEnable()
    {
        _beforeRender = Loop.Subscribe(LoopPhase.BeforeRender, Apply);
        Apply();
    }

    protected override void OnDisable() => _beforeRender?.Dispose();

    private void Apply()
    {
        var target = _target ?? Node;
        if (!target.IsAlive() || !_widthSource.IsAlive() || !_heightSource.IsAlive())
            return;

        var wanted = new Vector2(_widthSource.Width + _widthOffset, _heightSource.Height + _heightOffset);
        if (!Mathf.Approximately(wanted.X, target.Width))
            target.Width = wanted.X;
        if (!Mathf.Approximately(wanted.Y, target.Height))
            target.Height = wanted.Y;
    }
}
