namespace Core.UI;

/// <summary>The dimming behind a window. It shows in the colour that its image was made with.</summary>
internal sealed class UIVeil(Image image, Button? button = null) : Component
{
    private const float InteractionDelay = 0.4f;

    internal float _showDuration = 0.15f;
    internal float _hideDuration = 0.15f;

    /// <summary>Keeps the second click of a double click from closing the window that the first one opened.</summary>
    internal bool _delayInteraction = true;

    public Color Color { get; set; } = image.Color;

    public Action? OnClick { get; set; }

    /// <param name="color">Where the fade starts; by default, wherever the image is now.</param>
    public Task Show(Color? color, bool instant)
    {
        if (color is { } start)
            image.Color = start;
        return FadeTo(Color, instant ? 0 : _showDuration);
    }

    /// <param name="color">Where the fade ends; clear by default.</param>
    public Task Hide(Color? color, bool instant) => FadeTo(color ?? Color.Clear, instant ? 0 : _hideDuration);

    public void OnClickHandler() => OnClick?.Invoke();

    protected override void OnBuilt() => button?.Clicked += OnClickHandler;

    protected override void OnEnable()
    {
        button?.Interactable = !_delayInteraction;
        if (_delayInteraction)
            AllowClicksLater().Forget();
    }

    private async Task AllowClicksLater()
    {
        await Wait.Seconds(InteractionDelay, DisableToken);
        button?.Interactable = true;
    }

    private Task FadeTo(Color color, float duration)
    {
        Tweens.Kill(image);
        if (duration > 0)
            return image.TweenColor(color, duration).Task;

        image.Color = color;
        return Task.CompletedTask;
    }
}
