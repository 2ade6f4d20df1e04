using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>
/// Sets a picker's banner over the shelf while the player picks on the board: the shelf takes no part in the pick,
/// where the HUD above holds the title, the coins and the settings, and the tricks below hold the way to put the trick
/// away. Wherever the shelf stands, under the board or beside it, the banner comes whole inside the window.
/// </summary>
internal sealed class ShelfBannerSeat : Component
{
    // Room kept between the banner and the window's edge.
    private const float EdgeMargin = 12;

    /// <summary>The banner at rest; the seat moves, so that the banner's own slide is left to play inside it.</summary>
    internal required Node _banner;

    private Rect _placedOver;
    private Vector2 _placedIn;

    protected override void LateUpdate()
    {
        if (Node.Parent is not { } screen || Scene.FindAll<BoardAreaFit>().FirstOrDefault() is not { } fit
            || fit.ShelfWorldRect is not { } shelf)
            return;

        var window = screen.WorldRect;
        if (shelf == _placedOver && window.Size == _placedIn)
            return;

        (_placedOver, _placedIn) = (shelf, window.Size);
        var size = _banner.WorldRect.Size;
        var margin = EdgeMargin * screen.LossyScale.Y;
        var x = Math.Clamp(shelf.Center.X, window.X + size.X / 2 + margin, Math.Max(window.X + size.X / 2 + margin, window.XMax - size.X / 2 - margin));
        var y = Math.Clamp(shelf.Center.Y, window.Y + size.Y / 2 + margin, Math.Max(window.Y + size.Y / 2 + margin, window.YMax - size.Y / 2 - margin));
        Node.Position = new Vector2(x, y);
    }
}
