using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>
/// The status row of a location's info panel: its countdown while it runs, "ended" or "finished" in the countdown's
/// place afterwards, and its progress bar with the chest of the reward, ticked once the chest is paid. Every kind of
/// location lays it out alike.
/// </summary>
internal sealed record LocationStatusRow(Node Node, Timer Timer, ProgressBar Bar, Label Progress, KitButton Chest, Node ProgressRow, Node Paid)
{
    private const float Height = 120;
    private const float RowHeight = 150;

    /// <param name="chestRoom">What the bar leaves at its right for the chest.</param>
    /// <param name="timerStates">The states of the location in which the countdown shows.</param>
    public static LocationStatusRow Build(
        float timerWidth, float barWidth, float rowWidth, float chestRoom, string progressAnchor, params string[] timerStates)
    {
        var timer = Kit.Timer(timerWidth);
        timer.Node.FixedSize(timerWidth, Height).LitAs(EventLocationView.TimerAnchor).AddAnchor(EventLocationView.TimerAnchor);
        var bar = Kit.Bar(barWidth, 80, Tone.Go);
        var progress = bar.AddCaption();
        var chest = Kit.IconButton("Reward", Icons.Chest, Tone.Gold, 150, round: true).At(Anchor.MiddleRight, -10, 0);
        var paid = PaidMark(chest.Node, 150);

        // A location that runs no countdown, paid or endless, lets its bar reach across the whole panel.
        var progressRow = Kit.Group(bar.Node.Stretch(0, 35, chestRoom, 35), chest.Node)
            .Sized(rowWidth, RowHeight).AtLeast(barWidth, RowHeight).Preferred(rowWidth, RowHeight).Flexible(1, 0);
        progressRow.LitAs(progressAnchor).AddAnchor(progressAnchor);
        var ended = Kit.Caption("eventlocation.ended", 72).Node.FixedSize(timerWidth, Height).ShownIn("Timeout");
        var finished = Kit.Caption("eventlocation.finished", 72).Node.FixedSize(timerWidth, Height).ShownIn("Completed");
        var status = new Node("Status", timer.Node.ShownIn(timerStates), ended, finished, progressRow).AsRow(40);
        return new LocationStatusRow(status, timer, bar, progress, chest, progressRow, paid);
    }

    /// <summary>The tick on a reward's chest that says it is paid, as the other events' bars tick what they have paid; hidden at first.</summary>
    public static Node PaidMark(Node chest, float chestSize)
    {
        var tick = Kit.Icon(Icons.Check, chestSize * 0.55f).At(Anchor.LowerRight, chestSize * 0.08f, -chestSize * 0.08f).IgnoreLayout().Node.Named("Paid");
        chest.With(tick);
        tick.SetActive(false);
        return tick;
    }
}
