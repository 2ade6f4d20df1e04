namespace Game.Cascades;

/// <summary>The light behind a reward's icon, in a look of its own for each item; an item without one shows none.</summary>
internal sealed class CascadesIconView : Component
{
    internal required StateViewContainer _stateViewContainer;

    public string? State => _stateViewContainer.State;

    public void SetState(string state) => _stateViewContainer.State = state;

    /// <summary>The lights behind the icons of the items that stages pay.</summary>
    public static CascadesIconView Compose(float size)
    {
        var coin = Kit.Glow(size, Palette.Sunlight.WithAlpha(0.55f)).Node.ShownIn("View_Coin", "Coin");
        var energy = Kit.Glow(size, Color.Hex(0x8fd3ff, 0.6f)).Node.ShownIn("View_Energy", "Energy");
        var booster = Kit.Glow(size, Color.Hex(0xff86c8, 0.45f)).Node.ShownIn("View_Magnet", "Magnet", "View_Wand", "Wand");
        var root = Kit.Group(coin, energy, booster).Sized(size, size);
        return root.Add(new CascadesIconView
        {
            _stateViewContainer = root.WithStates("View_Coin", "Coin", "View_Energy", "Energy", "View_Magnet", "Magnet", "View_Wand", "Wand"),
        });
    }
}
