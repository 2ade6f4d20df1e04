namespace Game.Tricks;

internal sealed class WandTrickHintModel() : WindowModel(Address)
{
    public const string Address = "tricks/WandTrickHint";

    // The frame stands on the board as the banner slides in, and a player who reaches for it at once takes it.
    public override bool TakesPressesAsItComesIn => true;
}

/// <summary>Tells how to use the wand.</summary>
internal sealed class WandTrickHint : Window<WandTrickHintModel>
{
    [Template(WandTrickHintModel.Address)]
    private static Node Build() =>
        TrickHintBanner.Build(CommonItems.Wand, "trick.wand.name", "trick.wand.hint", "trick.wand.description", typeof(WandTrickHandler))
            .Add(new WandTrickHint { SoundHide = null });
}
