/*
 * Loops a hand over the plunger's pull until the window's start task ends. Step1 puts an empty
 * node on the board's field, an animation moves that node in world space, and the hand follows the
 * anchor on it. The veil gets no click handler, so tapping it does not end the lesson.
 */
using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>A hand pulls the plunger, over and over, until the player sends a ball up the lane.</summary>
internal sealed class PlinkoTutorialStart : PlinkoBaseTutorial<PlinkoTutorialStartConfig>
{
    public const string HandId = "tutorial_hand";

    private const int HandOrder = 1100;
    private const float PullSeconds = 1.5f;
    private const float BackSeconds = 0.5f;

    [Inject] private AdvisorController _advisorController = null!;

    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true)];

    private async Task Step1(CancellationToken cancellation)
    {
        await LoadIconSet(cancellation);
        if (MainWindow is not { } window)
            return;

        var plunger = window.Plunger;
        var target = new Node("Hand target");
        target.SetParent(window.Field);
        var anchor = target.AddAnchor(HandId);
        var hand = new HandAdvisorModel(HandId, UILayer.Overlay)
        {
            OverrideSorting = true,
            SortingOrder = HandOrder,
            UpdateContinuously = true,
            Scale = new Vector2(Config.Step1HandScale.X, Config.Step1HandScale.Y),
        };
        var pull = new PingPongAnimation(position => target.Position = position);
        // Taken before the veil is awaited, so a ball launched while the veil is still appearing
        // is not missed.
        var started = window.WaitForStart();
        try
        {
            TrackStep("hard_plinko_01_01");
            await window.ShowTutorialVeil(window.FieldRect(Config.Step1Rect), null);
            _advisorController.Show(hand);
            // Converted as a direction, without the field's position, because it is added to
            // points already in world space. With the default (0, 40) both ends of the pull shift
            // by 40 field units along y.
            var offset = window.Field.TransformVector(Config.Step1HandOffset);
            pull.Play(window.Field.TransformPoint(plunger.RestPosition) + offset, window.Field.TransformPoint(plunger.TensionPosition) + offset, PullSeconds, BackSeconds);
            // Off the lane's exit and the slope, where the launched ball comes in while the words are still up.
            await TextHintStep(Config.Text1Hint, TutorialNoticeModel.Anchor.Center, started, Config.Text1HintOffset, PlinkoMainWindow.WayInId, ClearGap)
                .WithCancellation(cancellation);
        }
        finally
        {
            // The animation stops before the node it moves is destroyed.
            pull.Dispose();
            hand.Destroy();
            anchor.Destroy();
            target.Destroy();
            await window.HideTutorialVeil();
        }
    }
}
