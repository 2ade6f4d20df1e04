namespace Core.UI;

/// <summary>Colours a slab by state; on a kit button, its face and lettering.</summary>
internal sealed class StateViewTone : StateView<Node, Tone>
{
    protected override void Apply(Node target, Tone data)
    {
        if (target.TryGet<KitButton>(out var button))
            button.Tone = data;
        else
            target.Require<Slab>().Tone = data;
    }
}
