namespace Game.Tricks;

internal sealed class WandTrickHintModel() : WindowModel(Address)
{
    public const string Address = "tricks/WandTrickHint";
}

/// <summary>Tells how to use the wand. Its cross, or the back key, puts the wand away.</summary>
internal sealed class WandTrickHint : Window<WandTrickHintModel>
{
    // While the frame is out the lessons' lock is held, which leaves a plain window deaf to the back key.
    protected override void OnBackButton() => Node.GetInChildren<PutAwayCross>()?.PutAway();

    [Template(WandTrickHintModel.Address)]
    private static Node Build() =>
        TrickHintBanner.Build(CommonItems.Wand, "trick.wand.name", "trick.wand.hint", "trick.wand.description", typeof(WandTrickHandler))
            .Add(new WandTrickHint { SoundHide = null });
}
