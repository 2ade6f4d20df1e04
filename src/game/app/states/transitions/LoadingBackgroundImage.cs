namespace Core.States;

/// <summary>A tiled image that keeps its sprite exactly as high as itself, so that it repeats only sideways.</summary>
internal sealed class LoadingBackgroundImage : Image
{
    protected override void OnEnable()
    {
        base.OnEnable();
        FitHeight();
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        FitHeight();
    }

    private void FitHeight()
    {
        if (Sprite is not null && Node.Height > 0)
            SliceScale = Node.Height / Sprite.Size.Y;
    }
}
