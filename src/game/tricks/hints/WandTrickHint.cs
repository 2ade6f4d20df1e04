/*
 * Builds the wand's banner through TrickHintBanner. Passing the handler's type gives the banner a
 * cross that puts the trick away, as this window handles no click itself.
 */
namespace Game.Tricks;

internal sealed class WandTrickHintModel() : WindowModel(Address)
{
    public const string Address = "tricks/WandTrickHint";
}

/// <summary>Tells how to use the wand.</summary>
internal sealed class WandTrickHint : Window<WandTrickHintModel>
{
    [Template(WandTrickHintModel.Address)]
    private static Node Build() =>
        TrickHintBanner.Build(CommonItems.Wand, "trick.wand.name", "trick.wand.hint", "trick.wand.description", typeof(WandTrickHandler))
            .Add(new WandTrickHint { SoundHide = null });
}
