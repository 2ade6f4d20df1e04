namespace Game.MailBox;

/// <summary>
/// A letter's answer to the pointer: its rim turns gold under it and its face darkens a little while pressed. A letter
/// that swelled, as a button does, grew over its neighbours in the list.
/// </summary>
internal sealed class LetterRim : Component
{
    private static readonly Tone Lit = Tone.Cream with { Edge = Tone.Gold.Bottom };
    private static readonly Tone Held = Tone.Cream with { Top = Tone.Cream.Bottom, Edge = Tone.Gold.Edge };

    internal required Slab _card;

    protected override void Awake()
    {
        if (Node.Get<Button>() is { } button)
            button.StateChanged += Show;
    }

    private void Show(ControlState state) => _card.Tone = state switch
    {
        ControlState.Hovered => Lit,
        ControlState.Pressed => Held,
        _ => Tone.Cream,
    };
}
