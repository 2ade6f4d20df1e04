namespace Game.Tricks;

internal sealed class ColorLensTrickHintModel(Action cancel) : WindowModel(Address)
{
    public const string Address = "tricks/ColorLensTrickHint";

    public void Cancel() => cancel();
}

/// <summary>Tells how to use the lens. A click on it, or the back key, puts the lens away.</summary>
internal sealed class ColorLensTrickHint : Window<ColorLensTrickHintModel>, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => Model.Cancel();

    protected override void OnBackButton() => Model.Cancel();

    [Template(ColorLensTrickHintModel.Address)]
    private static Node Build() =>
        TrickHintBanner.Build(CommonItems.ColourLens, "trick.lens.name", "trick.lens.hint", "trick.lens.does")
            .Add(new ColorLensTrickHint { SoundHide = null });
}
