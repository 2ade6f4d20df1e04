namespace Core.UI;

/// <summary>Reshapes a label's glyphs once its layout is final for the frame.</summary>
internal abstract class GlyphEffect : Component
{
    private IDisposable? _beforeRender;

    /// <summary>The label on this node, unless set.</summary>
    public Label Text { get => field ??= Node.Require<Label>(); set; }

    protected override void OnEnable()
    {
        Label.TextChanged += OnAnyTextChanged;
        _beforeRender = Loop.Subscribe(LoopPhase.BeforeRender, Reshape);

        // The label may have changed while nobody was listening.
        OnTextChanged();
    }

    protected override void OnDisable()
    {
        Label.TextChanged -= OnAnyTextChanged;
        _beforeRender?.Dispose();
    }

    protected virtual void OnTextChanged() { }

    protected abstract void Reshape();

    private void OnAnyTextChanged(Label label)
    {
        if (label == Text)
            OnTextChanged();
    }
}
