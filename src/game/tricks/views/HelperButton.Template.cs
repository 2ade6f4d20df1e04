/*
 * Assembles the booster button and the HelperButton component that drives it. The parts are tied
 * to the names of the State members through NameOf, so one state change switches count, price tag,
 * icon and padlock together. Two animators are set up under the trigger and state names that the
 * component later plays.
 */
using Game.Tricks;

namespace Game.CoreKernel.Helpers.UI;

internal partial class HelperButton
{
    public static HelperButton Build(ItemReference booster)
    {
        const float side = TrickButton.Side;
        var locked = NameOf(State.Locked);

        var card = Kit.Card(Tone.Cream, side, side, 64).Stretch();
        // The card is plum while locked and cream in every other state.
        card.Node.Add(new StateViewTone { Default = Tone.Cream, [locked] = Tone.Plum });
        var count = Kit.Badge(size: 100);
        count.Node.At(Anchor.LowerRight, 22, -24).ShownIn(NameOf(State.Available));
        var price = Kit.Caption(size: 48);
        var priceTag = Kit.Pill(200, 78).With(Kit.Row(6, Kit.Icon(Icons.Coin, 66), price)).At(Anchor.LowerCenter, 0, -52);
        // The count and the price tag never show together: one belongs to Available, the other to
        // Purchasable.
        var look = Kit.Group(card, Kit.Icon(booster, 168).HiddenIn(locked), count, priceTag.ShownIn(NameOf(State.Purchasable)));
        var button = Kit.Pressable("Booster", look.Sized(side));

        var level = Kit.Caption(new LocalizationText("trick.unlock.level", 0), 50).Band(Anchor.LowerCenter, 62, 12, 16);
        var padlock = LockButton.Build(124).Stretch(0, 0, 0, 60);
        var sparkles = Kit.Sparkles(side, side, 14).Node.Inactive();
        // Padlock, level and sparkles are siblings of the pressable button, not its children, so
        // the animations that scale the button leave them still. The sparkles start inactive and
        // wait for the tutorial's highlight event.
        var root = new Node("Booster button", button, Kit.Group(padlock, level).Stretch().ShownIn(locked), sparkles).Sized(side);
        return root.Add(new HelperButton
        {
            _helperReference = booster,
            _priceValue = price,
            _button = button,
            _stateViewContainer = root.WithStates([.. Enum.GetValues<State>().Select(NameOf)]),
            _unlockLevelText = level.Localized(),
            _amount = count.Target,
            _counterAnimator = count.Node.Add<Animator>().On(INCREASE_COUNTER_ANIMATION_TRIGGER, Motion.Bump(count, 1.4f), then: "Idle"),
            _rootAnimator = root.Add<Animator>()
                .State(HighlightStart, Motion.Breathe(button, 1.12f))
                .State(HighlightEnd, Motion.Bump(button, 0.95f), then: "Idle")
                .State(UnlockAnimation, Motion.Bump(button, 1.3f), then: "Idle"),
            _anchor = root.Add<Core.UI.Targets.Anchor>(),
            _highlightParticles = sparkles,
        });
    }
}
