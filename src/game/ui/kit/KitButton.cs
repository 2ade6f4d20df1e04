namespace Core.UI;

/// <summary>A button of the kit, with the parts that views change. It turns grey while it is not interactable.</summary>
internal sealed class KitButton : Button
{
    private Tone? _shownTone;

    public required Slab Face { get; init; }

    /// <summary>The row on the face; icons and amounts can be added to it.</summary>
    public required Node Content { get; init; }

    public required LocalizationModule Caption { get; init; }

    public Tone Tone { get; set; } = Tone.Go;

    public Label Label => Caption.Target;

    protected override void OnEnable()
    {
        base.OnEnable();
        Repaint();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Repaint();
    }

    // By its own flag only: a window that is still opening blocks its buttons, but they shouldn't flash grey.
    // Whatever else is lettered on the face for its tone, such as a price, is lettered again with it.
    private void Repaint()
    {
        var tone = Interactable ? Tone : Tone.Muted;
        if (ReferenceEquals(tone, _shownTone))
            return;

        var lettering = (_shownTone ?? Tone).Lettering;
        Face.Tone = _shownTone = tone;
        Label.Style = tone.Lettering;
        foreach (var label in Face.Node.GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.Style == lettering)
                label.Style = tone.Lettering;
        }
    }
}
