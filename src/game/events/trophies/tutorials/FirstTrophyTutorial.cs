using System.Globalization;

using Game.Tutorials;

namespace Game.Trophies;

/// <summary>After the first trophy is won: the room opens by itself, and the trophies held shine over the veil.</summary>
internal sealed class FirstTrophyTutorial : TrophyTutorial<FirstTrophyTutorialConfig>
{
    private const float HintOffset = 500;

    protected override bool CanRun => EventsHubManager.IsUnlocked && TrophiesManager.IsLoaded;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true)];

    private async Task Step1(CancellationToken token)
    {
        using (Lock())
        {
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(token);
            var shown = WaitWindowShow(waiting.Token);
            await Task.WhenAny(TrophiesManager.ShowTrophyRoom("tutorial"), shown);
            await waiting.CancelAsync();
            token.ThrowIfCancellationRequested();
            if (FindRoom() is not { } room)
                return;

            var held = room.ItemViews.Where(view => view.Model.Count > 0).ToList();
            var ids = new List<string>(held.Count);
            for (var i = 0; i < held.Count; i++)
            {
                var id = string.Format(CultureInfo.InvariantCulture, "active_trophy_{0}", i);
                AddDisplayElement(held[i].Node, id);
                ids.Add(id);
            }

            using (HoldScroll(room))
            using (ShowVeil(new TutorialVeilModel(ids)))
            {
                TrackStep("soft_trophies_03_01");
                // The words speak of the trophy held and of its place among the room's shelves: they keep off every
                // trophy and its name, the held ones and those still to win, going beside the room where it leaves room.
                await TextHintStep(Config.Step1Hint, WaitAnyTap(token), TutorialNoticeModel.Anchor.Top, HintOffset,
                    spots: () => room.ItemViews.Where(view => view.Node.IsAlive() && view.Node.ActiveInHierarchy).Select(view => view.Node.WorldRect));
            }
        }
    }
}
