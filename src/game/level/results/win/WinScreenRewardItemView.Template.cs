/*
 * Builds the node tree behind one reward line, with the icon, its sparkles, the amount and the
 * multiplier badge in a row, wires the animator, and hands those nodes to a new view whose other
 * half drives them.
 */
namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class WinScreenRewardItemView
{
    public const string LineAddress = "level/WinScreenReward";

    [Template(LineAddress)]
    private static Node BuildLine()
    {
        var icon = Kit.Icon((Sprite?)null, 150);
        var special = Kit.Sparkles(220, 180).Node;
        var amount = Kit.Amount(size: 104);
        var badge = Kit.Tag(width: 130, height: 84);
        var root = Kit.Row(12, icon.With(special), amount, badge);

        var swell = new Clip(0.5f).Scale(icon, [1, 1.35f, 1]).Scale(badge, 0, 1, Ease.OutBack);
        // CompleteAnimation needs the 0.01 s clip of COMPLETED, which takes the line to Idle
        // almost at once. The trigger names must be those the view sets, or the swell does not
        // play.
        root.Add<Animator>().On(FX, swell, then: "Idle").On(COMPLETED, new Clip(0.01f), then: "Idle").RaisesOnExit(ANIMATION_FINISHED);
        return root.Add(new WinScreenRewardItemView
        {
            _container = root.WithPackStates(amount),
            _image = icon,
            _label = amount,
            _format = Format.PrefixPlus,
            // The win screen's row can hold six currencies side by side: a tap on one says what it is.
            _namedOnTap = true,
            _specialFx = special,
            _animator = root.GetOrAdd<AnimatorAsyncProxy>(),
            _anchor = icon.Node.Add<Core.UI.Targets.Anchor>(),
            _badge = badge,
            _multiplierText = badge.Target,
            _delay = 0.2f,
        });
    }
}
