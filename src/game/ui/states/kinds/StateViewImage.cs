/*
 * Swaps an image's sprite by state and then, if asked, sizes it to that sprite.
 */
namespace Core.UI;

internal sealed class StateViewImage : StateView<Image, Sprite?>
{
    public bool SetNativeSize { get; init; }

    protected override void Apply(Image target, Sprite? data)
    {
        target.Sprite = data;
        if (SetNativeSize)
            target.SetNativeSize();
    }
}
