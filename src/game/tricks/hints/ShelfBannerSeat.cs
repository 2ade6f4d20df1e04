using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>
/// Sets a picker's banner by the shelf while the player picks on the board, on neither of them: the HUD above holds
/// the title, the coins and the settings, the tricks below the way to put the trick away, and the shelf shows what it
/// holds. The banner takes the gap under the board where it holds it, else the shelf on offer, which takes no tap
/// during a pick, or a free side of a wide window, at its own shape or a narrower, taller one, drawn smaller where it
/// must; else, while the stash holds nothing yet, over it, beside a lesson's words that have taken the rest. Without
/// any free place it stands over the shelf as a last resort, whole inside the window.
/// </summary>
internal sealed class ShelfBannerSeat : Component
{
    // Room kept between the banner and the window's edge.
    private const float EdgeMargin = 12;

    // Room kept between the banner and what it keeps clear of.
    private const float Gap = 8;

    // The smallest the banner is drawn: its words' type stays at 40 units or more.
    private const float Floor = 40f / TrickHintBanner.BodyType;

    // The shapes the banner may take: its own, and narrower ones whose words wrap to more lines, the narrowest for the
    // column beside a board that a short wide window gives its whole height.
    private static readonly Vector2[] Shapes = [new(TrickHintBanner.Width, TrickHintBanner.Height), new(680, 400), new(560, 500)];

    /// <summary>The banner at rest; the seat moves, so that the banner's own slide is left to play inside it.</summary>
    internal required Node _banner;

    private (Rect Shelf, Rect Board, Vector2 Window) _placedFor;
    private int _placedAt;

    /// <summary>Whether the banner has been given its place.</summary>
    public bool IsPlaced => _placedFor != default;

    /// <summary>Where the banner stands in its seat, in world space, whether or not it has slid in yet.</summary>
    public Rect RestWorldRect
    {
        get
        {
            var half = _banner.Size * Node.LossyScale / 2;
            return new Rect(Node.Position - half, half * 2);
        }
    }

    // How much smaller than the plate the place tried beside the offer is taken to be, in world units.
    private const float Hair = 0.01f;

    // Frames between two searches for the banner's place.
    private const int Refresh = 10;

    protected override void LateUpdate()
    {
        if (Node.Parent is not { } screen || Scene.FindAll<BoardAreaFit>().FirstOrDefault() is not { } fit
            || fit.ShelfWorldRect is not { } shelf)
            return;

        var window = Node.GetInParent<Canvas>()?.Root?.Node.WorldRect ?? screen.WorldRect;
        var board = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.ShownInHud() ?? default;
        // The board moves while the player pans it: the search runs at most every few frames, but at once the first time.
        if ((shelf, board, window.Size) == _placedFor || _placedFor != default && Time.FrameCount - _placedAt < Refresh)
            return;

        (_placedFor, _placedAt) = ((shelf, board, window.Size), Time.FrameCount);
        var unit = screen.LossyScale.Y;
        var stash = fit.RowWorldRects(withoutOffer: true).FirstOrDefault();
        var subject = stash is { Width: > 0 } ? stash : shelf;
        var shapes = Shapes.Select(shape => shape * unit).ToList();
        var empty = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.StashView is { BlockViews.Count: 0 };
        var found = LevelWordSeat.Find(shapes, subject, Shapes[0].Y * unit, Floor, Gap * unit, coverOffer: true, self: Node)
            ?? (empty
                ? LevelWordSeat.Find(shapes, subject, Shapes[0].Y * unit, Floor, Gap * unit, coverOffer: true, coverStash: true, self: Node)
                    ?? LevelWordSeat.Find(shapes, Foot(shelf), Shapes[0].Y * unit, Floor, Gap * unit, coverOffer: true, coverStash: true, self: Node, overShelfWords: true)
                : null);
        var (size, scale) = found is { } seat ? (Shapes[seat.Shape], seat.Scale) : (Shapes[0], 1f);
        var margin = EdgeMargin * unit;
        var centre = found?.Centre ?? shelf.Center;
        // The plate is drawn only as tall as its words need, about the seat's middle.
        var drawn = size with { Y = _banner.Get<BannerWords>()?.FittedHeight(size.X, size.Y) ?? size.Y };
        var over = new Rect(centre - drawn * scale * unit / 2, drawn * scale * unit);
        var kept = size;
        if (found is not null && fit.OfferWorldRects().FirstOrDefault(rect => rect.Overlaps(over)) is { Width: > 0 } offer)
        {
            // Where the plate lies over part of the offer's height, the tops or feet of its price and its ad button
            // peek out and read as buttons to press: the plate stands just beyond the offer where that is free.
            if ((offer.Y < over.Y || offer.YMax > over.YMax) && Beside(over, offer, fit, window, margin, Gap * unit) is { } beside)
                (centre, kept) = (beside, drawn);
            // Over the shelf on offer, which takes no tap while a trick is picked, the banner reaches past both its
            // ends, so that no end of its price or its ad button peeks out beside the banner and reads as one to press.
            else if (offer.X < over.X || offer.XMax > over.XMax)
            {
                var reach = Math.Min(offer.Width + 2 * Gap * unit, window.Width - 2 * margin);
                (size, centre) = (size with { X = Math.Max(size.X, reach / (scale * unit)) }, centre with { X = offer.Center.X });
                kept = size;
            }
        }

        _banner.Sized(size.X, size.Y);
        Node.LocalScale = new Vector2(scale, scale);

        var half = kept * scale * unit / 2;
        var x = Math.Clamp(centre.X, window.X + half.X + margin, Math.Max(window.X + half.X + margin, window.XMax - half.X - margin));
        var y = Math.Clamp(centre.Y, window.Y + half.Y + margin, Math.Max(window.Y + half.Y + margin, window.YMax - half.Y - margin));
        Node.Position = new Vector2(x, y);
    }

    // The nearer of the places just above and just below the offer where the banner stands clear of it and of all
    // that banners keep clear of, whole inside the window.
    private Vector2? Beside(Rect banner, Rect offer, BoardAreaFit fit, Rect window, float margin, float gap)
    {
        var kept = LevelWordSeat.Kept(fit, coverOffer: false, self: Node).Select(rect => rect.Expand(gap)).ToList();
        var half = banner.Size / 2;
        var centres = new[] { offer.Y - gap - half.Y, offer.YMax + gap + half.Y }.OrderBy(y => Math.Abs(y - banner.Center.Y));
        foreach (var y in centres)
        {
            var moved = new Rect(new Vector2(banner.X, y - half.Y), banner.Size);
            // A hair smaller, as the seat was found: a plate seated just by the board touches the room kept off it.
            var inner = moved.Expand(-Hair);
            if (moved.Y >= window.Y + margin && moved.YMax <= window.YMax - margin && !kept.Exists(rect => rect.Overlaps(inner)))
                return new Vector2(banner.Center.X, y);
        }

        return null;
    }

    // Beside a lesson's words over the shelf, the banner keeps low, by the tricks whose button puts it away, and leaves
    // the words the band above it.
    private static Rect Foot(Rect shelf) => new(shelf.X, shelf.Y, shelf.Width, 0);
}
