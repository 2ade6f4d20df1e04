/*
 * Draws a day as a numbered disc, with a lock, a badge or a check for its status. OnInitialize
 * sets the number, counted from 1, and the status last seen; the base class's UpdateProgress then
 * animates to the saved one.
 */
namespace Game.DailyPicture;

/// <summary>One day of a week's progress strip.</summary>
internal sealed class LevelIcon : DailyLevelBase
{
    public const string Address = "daily/LevelIcon";

    internal required Label _dayNumber;

    protected override Task OnInitialize(CancellationToken token)
    {
        _dayNumber.Text = $"{Model.Index + 1}";
        ShowStatus();
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var number = Kit.Caption(size: 84).Stretch();
        var locked = Kit.Icon(Icons.Lock, 62).At(Anchor.LowerRight, 12, -16);
        var missed = Kit.Badge(size: 62).At(Anchor.LowerRight, 12, -16);
        var won = Kit.Icon(Icons.Check, 76).At(52, -46);
        var disc = Kit.Card(Tone.Muted, 148, 136, 74).With(number, locked, missed, won);
        // Initial and NotCompleted have no tone of their own and stay muted. The tone follows the
        // saved status, which ShowStatus sets at once, while the marks wait for the animation.
        disc.Node.Add(new StateViewTone
        {
            Default = Tone.Muted, [nameof(DailyLevelStatus.Unlocked)] = Tone.Neutral, [nameof(DailyLevelStatus.Completed)] = Tone.Gold,
        });

        var root = Kit.Group(disc).Sized(148, 136);
        return root.Add(new LevelIcon
        {
            _dayNumber = number,
            _status = root.WithStates(Enum.GetNames<DailyLevelStatus>()),
            _animator = Animate(root, disc, locked, missed, won),
        });
    }
}
