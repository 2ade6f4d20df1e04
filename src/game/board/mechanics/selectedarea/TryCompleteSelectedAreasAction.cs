/*
 * Finds the timed areas that are alive and complete, takes them off the model and pays for them in
 * two steps. Logic changes the model, stores the rewards and lists the results in the shared
 * Context. A visual step then reads that list, so it must run after Logic: Visual animates the
 * areas one by one and shows each reward, while NoViewRewards only applies the rewards.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Takes every finished timed area off the board and pays its reward.</summary>
internal sealed class TryCompleteSelectedAreasAction : VoidActionBase<Void>
{
    public TryCompleteSelectedAreasAction(BoardModel model, BoardView? view, bool isNoViewMode)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        DiContext.Inject(LogicAction);
        // A view takes precedence over the no-view flag. With neither there is no visual step, and
        // the action stores rewards without applying them.
        VisualAction = view is not null ? new Visual(view, context) : isNoViewMode ? new NoViewRewards(context) : null;
        if (VisualAction is not null)
            DiContext.Inject(VisualAction);
    }

    private sealed class Context
    {
        public List<(SelectedAreaMechanicModel Area, RewardModel? Reward)> Rewards { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        private const string Source = "selected_level_area";
        private const string Notice = "selectedArea.reward.notice";

        [Inject(Optional = true)] private SelectedAreaRewardsConfig? RewardsConfig { get; set; }

        [Inject(Optional = true)] private RewardManager? RewardManager { get; set; }

        public override Result<Void> Do(Result<Void> input)
        {
            // A fresh list for each run, so that a repeated run does not pay out the entries of
            // the one before.
            context.Rewards = [];
            // The list is a snapshot, because the loop removes mechanics from the model as it
            // goes. The filter below is lazy: an area is tested when the loop reaches it, after
            // earlier ones are gone.
            var areas = model.Mechanics.OfType<SelectedAreaMechanicModel>().ToList();
            foreach (var area in areas.Where(area => area.IsAlive && area.IsComplete()))
            {
                model.CompleteMechanic(area);
                model.RemoveMechanic(area);
                context.Rewards.Add((area, StoreReward(area)));
            }

            // An area without a configured reward is still listed, with null, so it counts as
            // success and still gets its animation.
            return context.Rewards.Count > 0 ? new Void() : Fail();
        }

        // Stored before it is shown, so that quitting during the animation loses nothing.
        private RewardModel? StoreReward(SelectedAreaMechanicModel area)
        {
            if (RewardsConfig?.GetReward(area.Reward) is not { } reward)
                return null;

            // Unless the prize brings words of its own, its screen says that it is the frame's prize.
            var record = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, Source);
            if (record.Notice is null)
                record.Notice = Notice;
            RewardManager?.Store(record);
            return record;
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        private const float RippleDelay = 0.02f;

        [Inject(Optional = true)] private RewardManager? RewardManager { get; set; }

        public override async Task Do(CancellationToken cancellationToken)
        {
            foreach (var (area, reward) in context.Rewards)
            {
                var blocks = view.GetBlocks(area.IteratePositions());
                // The second argument is the row just past the area: position 2 and height 3 give
                // 5.
                await view.BlocksAnimation.AnimateWin(blocks, area.Position.Y + area.Size.Y, RippleDelay, cancellationToken);
                cancellationToken.ThrowIfCancellationRequested();
                await view.CollectMechanic(area, cancellationToken);
                cancellationToken.ThrowIfCancellationRequested();
                // Waiting here keeps the next area's animation from starting until this reward's
                // HideCompletion is done.
                if (RewardManager is not null && reward is not null)
                    await RewardManager.Apply(reward, RewardScreenModel.For(reward)).HideCompletion;
            }
        }
    }

    private sealed class NoViewRewards(Context context) : VisualActionBase
    {
        [Inject(Optional = true)] private RewardManager? RewardManager { get; set; }

        public override Task Do(CancellationToken cancellationToken)
        {
            // OfType drops the null entries of areas that had no configured reward.
            foreach (var reward in context.Rewards.Select(entry => entry.Reward).OfType<RewardModel>())
                RewardManager?.Apply(reward);
            return Task.CompletedTask;
        }
    }
}
