/*
 * Builds the node tree of a trick's button and hands its parts to the TrickButton component that
 * runs it. The looks for the different states are made at once and lie in one tree; ShownIn and
 * HiddenIn tie them to state names. The root registers the names of StateEnum, and the component's
 * State setter picks among them by the member's name.
 */
namespace Game.Tricks;

internal sealed partial class TrickButton
{
    public const string Address = "tricks/TrickButton";
    public const float Side = 230;

    private const float BadgeSize = 100;

    // How far the price tag's foot hangs below the card: in a row nothing stands under it, in a column the next card
    // does, so there it sits higher, over the card's foot.
    private const float PriceTagDrop = 52;
    private const float ColumnPriceTagDrop = 24;

    [Template(Address)]
    private static Node Build()
    {
        // Taken with nameof so that they match the names registered on the root below and what
        // State.ToString() gives.
        const string locked = nameof(StateEnum.Locked), active = nameof(StateEnum.Active), forCoins = nameof(StateEnum.Unlocked);

        var card = Kit.Card(Tone.Cream, Side, Side, 64).Stretch();
        // States not named here, such as Available and RestoreWindow, fall back to cream.
        card.Node.Add(new StateViewTone { Default = Tone.Cream, [locked] = Tone.Plum, [active] = Tone.Gold });
        var halo = Kit.Group(Kit.Glow(520), Kit.Rays(460)).ShownIn(active);
        var icon = Kit.ItemIcon(168).HiddenIn(locked);
        var level = Kit.Caption(size: 50).Band(Anchor.LowerCenter, 62, 12, 16);
        var padlock = Kit.Group(Kit.Icon(Icons.Lock, 124).At(Anchor.UpperCenter, 0, -22), level).Stretch().ShownIn(locked);

        var amount = Kit.Badge(size: BadgeSize);
        var price = Kit.PackLine(66, Format.DigitGrouping, Ink.White);
        // Placed for a row; SeatPriceTag later rewrites the whole position with X at 0, so a
        // sideways offset given here would be lost.
        var priceTag = Kit.Pill(200, 78).With(price).At(Anchor.LowerCenter, 0, -PriceTagDrop).ShownIn(forCoins);
        var look = Kit.Group(
            halo, card, icon, padlock, priceTag,
            OnCorner(amount, nameof(StateEnum.Available)),
            OnCorner(Mark(Icons.Plus, Tone.Go), nameof(StateEnum.RestoreWindow)),
            OnCorner(Mark(Icons.Ad, Tone.Gold), nameof(StateEnum.AvailableForAd)),
            Mark(Icons.Plus, Tone.Go, 76).At(Anchor.UpperRight, 16, 16).ShownIn(forCoins));

        var button = Kit.Pressable("Trick", look.Sized(Side));
        var root = new Node("Trick button", button).Sized(Side);
        return root.Add(new TrickButton
        {
            _itemView = icon,
            _amountText = amount.Target,
            _button = button,
            _stateViewContainer = root.WithStates(Enum.GetNames<StateEnum>()),
            _priceView = price,
            _unlockText = level.Localized(),
            _anchor = root.Add<Core.UI.Targets.Anchor>(),
            _advertPlacement = root.Add<AdvertPlacementView>(),
            _lockedTooltipAnchor = root,
            _look = look.Add<CanvasGroup>(),
            _priceTag = priceTag,
        });
    }

    /// <summary>
    /// The badges put here share one spot, so no two of them may be shown in the same state.
    /// </summary>
    private static Node OnCorner(Node badge, string state) => badge.At(Anchor.LowerRight, 22, -24).ShownIn(state);

    /// <summary>
    /// The badge's own label is switched off and a glyph takes its place, at 0.64 of the badge: 64
    /// for the usual size of 100.
    /// </summary>
    private static Node Mark(Sprite glyph, Tone tone, float size = BadgeSize)
    {
        var badge = Kit.Badge(tone, size);
        badge.Target.Node.SetActive(false);
        return badge.Node.With(Kit.Icon(glyph, size * 0.64f));
    }
}
