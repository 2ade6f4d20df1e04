/*
 * Builds a map node in code: three stacked looks, a cost badge, a hidden title and the button
 * around them. Build creates the looks first, hands them to Animate, which makes the triggers
 * switch between them, and then attaches the component with references to the parts. CostBadge
 * returns the badge's node and passes its state container out, through which the component later
 * picks the price to show. The trigger, state and cost names are constants of the component's
 * other half, so both halves must agree on them.
 */
using Game.EventEnergy;

namespace Game.EventLocations;

internal sealed partial class EventLocationMapItem
{
    public const string UnlockSound = "eventlocations/sounds/node-unlock";

    /// <summary>A round node of the map with its number, its price below and a look for each status.</summary>
    public static EventLocationMapItem Build(int index, float size = 210)
    {
        // The measures scale with size: at the default 210 the lock is 105 across.
        var locked = Kit.Shape(Tone.Muted.Bottom, size, size, size).Named("Locked").With(Kit.Icon(Icons.Lock, size * 0.5f));
        locked.BottomFill = Palette.Ink;
        locked.Outline = Color.White.WithAlpha(0.5f);
        locked.OutlineWidth = 8;

        var number = Kit.Title(default, size * 0.46f).Saying(index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Sized(size * 0.8f, size * 0.6f);
        var face = Kit.Shape(Tone.Pink.Top, size, size, size).Named("Open").With(number);
        face.BottomFill = Tone.Pink.Bottom;
        face.Outline = Color.White;
        face.OutlineWidth = 10;
        // The halo is wider than the node and breathes behind the face, because it comes first in
        // the group.
        var halo = Kit.Glow(size * 1.9f).Node.Playing(node => Motion.Breathe(node, 1.12f));
        var open = Kit.Group(halo, face.Node).Sized(size).Named("Open node");

        var done = Kit.Shape(Tone.Gold.Top, size, size, size).Named("Done").With(Kit.Icon(Icons.Check, size * 0.62f));
        done.BottomFill = Tone.Gold.Bottom;
        done.Outline = Color.White;
        done.OutlineWidth = 10;
        var stars = Kit.Row(-10, Kit.Icon(Icons.Star, size * 0.34f).Node, Kit.Icon(Icons.Star, size * 0.42f).At(0, 14).Node, Kit.Icon(Icons.Star, size * 0.34f).Node)
            .At(Anchor.UpperCenter, 0, size * 0.22f);
        var completed = Kit.Group(done.Node, stars).Sized(size).Named("Completed node");

        var price = Kit.Caption(size: 54).Sized(110, 70);
        // Two things come back: the node to place below the circle and the container that the
        // component drives.
        var costs = CostBadge(price, out var cost);
        costs.At(Anchor.LowerCenter, 0, -size * 0.28f);

        var title = Kit.Caption(size: 40).Sized(size * 1.6f, 50).At(Anchor.UpperCenter, 0, 60);
        // Hidden until Initialize or a cheat refresh applies ShowTitles.
        title.Node.SetActive(false);

        var look = Kit.Group(locked.Node, open, completed, costs, title.Node).Sized(size).Named("Look");
        var button = Kit.Pressable($"Level {index}", look);
        // The animator sits on the button, while the bumps move only the inner look, so the
        // button's own node is not scaled by them.
        var animator = Animate(button.Node.Add(new Animator { KeepStateOnDisable = true }), look, locked.Node, open, completed, costs);
        var item = button.Node.Add(new EventLocationMapItem
        {
            _index = index,
            _playButton = button,
            _animator = animator,
            _animatorWaiter = button.Node.Add<AnimatorWaiter>(),
            _costStateViewContainer = cost,
            _price = price,
            _unlockSound = AudioReference.At(UnlockSound),
            _titleText = title,
            _activeObject = open,
        });
        // Wired once the component exists. A press does nothing until Initialize supplies a
        // callback, which PlayLevel checks.
        button.Clicked += item.PlayLevel;
        return item;
    }

    private static Node CostBadge(Label price, out StateViewContainer states)
    {
        // Energy and coins share one row and one price label, so the icons inside need states of
        // their own to decide which is seen.
        var icons = Kit.Group(
            Kit.Icon(EventEnergyRestoreWindow.Icon, 62).Node.ShownIn(EVENT_ENERGY_COST), Kit.Icon(Icons.Coin, 62).Node.ShownIn(COINS_COST)).Sized(62);
        var energy = Kit.Row(4, icons, price.Node).ShownIn(EVENT_ENERGY_COST, COINS_COST);
        var free = Kit.Caption("eventlocation.cost.free", 50).Sized(160, 64).Node.ShownIn(FREE_COST);
        var ad = Kit.Icon(Icons.Ad, 70).Node.ShownIn(ADS_COST);
        // While the player holds an ad ticket, the ticket stands in for the video, so the badge shows what is spent.
        var ticket = Kit.Row(4, Kit.Icon(CommonItems.TokenAds, 62).Node, Kit.Caption(size: 56).Saying("1").Sized(60, 70).Node)
            .ShownIn(TOKEN_COST);
        var premium = Kit.Row(4, Kit.Icon(LevelCostPill.PremiumTokenArt, 62).Node, Kit.Caption(size: 56).Saying("1").Sized(60, 70).Node)
            .ShownIn(PREMIUM_COST);
        var locked = Kit.Icon(Icons.Lock, 62).Node.ShownIn(LOCKED_COST);
        var pill = Kit.Pill(200, 84).Named("Cost").With(Kit.Group(energy, free, ad, ticket, premium, locked).Sized(200, 84));
        // Lists the states that UpdatePrice and SetCost assign. A new cost needs a constant, a
        // part shown in it and an entry here.
        states = pill.Node.WithStates(FREE_COST, EVENT_ENERGY_COST, COINS_COST, ADS_COST, TOKEN_COST, PREMIUM_COST, LOCKED_COST);
        return pill.Node;
    }

    // Each status is a pose; the triggers pop the new one in, and the transitions end in the states that the views wait for.
    private static Animator Animate(Animator animator, Node look, Node locked, Node open, Node completed, Node costs)
    {
        // The switch happens at time 0 of the clip, so the new look is already in place while the
        // bump plays. One of the three looks is on at a time, and the price shows only with
        // Initial.
        Clip Pose(Clip clip, EventLocationLevelStatus status) => clip.Call(0, () =>
        {
            locked.SetActive(status == EventLocationLevelStatus.Unknown);
            open.SetActive(status == EventLocationLevelStatus.Initial);
            completed.SetActive(status == EventLocationLevelStatus.Completed);
            costs.SetActive(status == EventLocationLevelStatus.Initial);
        });

        // HIDDEN, UNLOCKED and COMPLETED settle at once, while COMPLETE and UNLOCK play a bump and
        // move on to ActiveState and InactiveState, the states that AnimateState waits for.
        // Renaming or dropping those would leave the wait without its goal. TAP sets no pose, but
        // ends in InactiveState, which is the open look with its price.
        return animator
            .Default(HIDDEN, Pose(new Clip(0.01f), EventLocationLevelStatus.Unknown))
            .On(HIDDEN, Pose(new Clip(0.01f), EventLocationLevelStatus.Unknown))
            .On(UNLOCKED, Pose(new Clip(0.01f), EventLocationLevelStatus.Initial))
            .On(COMPLETED, Pose(new Clip(0.01f), EventLocationLevelStatus.Completed))
            .On(COMPLETE, Pose(Motion.Bump(look, 1.25f), EventLocationLevelStatus.Completed).Scale(completed, [0.2f, 1.2f, 1]), then: ActiveState)
            .State(ActiveState, Pose(new Clip(0.01f), EventLocationLevelStatus.Completed))
            .On(UNLOCK, Pose(Motion.Bump(look, 1.2f), EventLocationLevelStatus.Initial), then: InactiveState)
            .State(InactiveState, Pose(new Clip(0.01f), EventLocationLevelStatus.Initial))
            .On(TAP, Motion.Bump(look, 0.9f), then: InactiveState);
    }
}
