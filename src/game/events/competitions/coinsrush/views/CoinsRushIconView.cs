namespace Game.CoinsRush;

/// <summary>The prize's icon, with a look of its own for each item the race may pay.</summary>
internal sealed class CoinsRushIconView : Component
{
    internal StateViewContainer? _stateViewContainer;

    public void SetViewState(string state)
    {
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state;
    }

    /// <summary>A light behind the prize, warm for coins and cool for anything else.</summary>
    public static CoinsRushIconView Compose(float size)
    {
        var coin = Kit.Glow(size, Palette.Sunlight.WithAlpha(0.6f)).Node.ShownIn("Coin");
        var other = Kit.Glow(size, Color.Hex(0x8fd3ff, 0.55f)).Node.ShownIn("Energy", "Magnet", "Wand", "ShelfCleaner", "ColourLens");
        var root = Kit.Group(coin, other).Sized(size, size);
        return root.Add(new CoinsRushIconView { _stateViewContainer = root.WithStates("Coin", "Energy", "Magnet", "Wand", "ShelfCleaner", "ColourLens") });
    }
}
