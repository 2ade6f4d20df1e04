using Game.Tutorials;

namespace Game.MiniGames.Digger;

/// <summary>After the first bonus is found, explains the bar that it fills.</summary>
internal sealed class DiggerMultiplierTutorial : DiggerBaseTutorial<DiggerMultiplierTutorialConfig>
{
    private const double HintSeconds = 4;
    private const double BonusPollSeconds = 0.2;

    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true)];

    private async Task Step1(CancellationToken cancellation)
    {
        if (DiggerModel is not { } digger)
            return;

        await WaitBonus(digger, cancellation);
        // The words speak of the square that the star fills, so they wait for it to land on the card: come up at once,
        // they stood under the star as it broke out of the field over them, with its first words hidden.
        await Wait.Until(() => MainWindow is not { StarsInFlight: > 0 }, cancellation);
        if (MainWindow?.RewardsPanel.GetCurrentStage() is not { } stage)
            return;

        AddDisplayElement(stage.Node, stage.Node.Name);
        using (ShowVeil(new TutorialVeilModel([stage.Node.Name]) { OnClick = OnVeilClick }))
        {
            TrackStep("digger_03_01");
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            var shown = Task.WhenAny(WaitVeilClickOrTap(linked.Token), Wait.Seconds(HintSeconds, linked.Token));
            try
            {
                // Any click puts the words away and digs nothing, so they say so: a quick digger's next click is theirs.
                await TextHintStep(Config.TextHint, TutorialNoticeModel.Anchor.Top, shown, Config.TextHintOffset, tapToContinue: true);
            }
            finally
            {
                linked.Cancel();
            }
        }
    }

    /// <summary>The bonus that fired the lesson is counted a moment later.</summary>
    private static async Task WaitBonus(DiggerModel digger, CancellationToken cancellation)
    {
        var before = digger.Record.BonusesCount;
        var multiplier = digger.Record.Multiplier;
        while (digger.Record.BonusesCount == before && digger.Record.Multiplier == multiplier)
            await Wait.Seconds(BonusPollSeconds, cancellation);
    }
}
