using Game.Gallery;

namespace Gemlace.Testing;

internal static class PlayerProgress
{
    private const int FirstRewardBoxLevel = 16;

    extension(Player)
    {
        /// <summary>An ordinary install whose next level is this one.</summary>
        public static Player AtLevel(int level) => Player.New.ReachingLevel(level);
    }

    extension(Player player)
    {
        /// <summary>
        /// Has won every level before this one with full stars and has seen that, but has none of their rewards.
        /// The tricks up to this level's own are unlocked. From the third level on, the board's words about what a
        /// click takes up and what a click on the shelf does to the hand were said on the way; after the first level
        /// with a reward box, the box's words too.
        /// </summary>
        public Player ReachingLevel(int level) => player.Prepared(game =>
        {
            var progression = game.Gallery;
            progression.ImportCompletedLevels(level - 1);
            progression.RepairProgress();
            progression.SyncVisualProgress();
            game.Get<StatisticsManager>().SetLevelCompletions(level - 1);
            game.UnlockTricks(level);
            if (level < 3)
                return;

            var storage = game.Get<IProfileManager>().Get<StorageProfile>();
            storage.Set(Game.CoreKernel.Gemlace.Controllers.BoardController.GroupToldKey, true);
            storage.Set(Game.CoreKernel.Gemlace.Controllers.BoardController.SwapToldKey, true);
            if (level > FirstRewardBoxLevel)
                storage.Set(Game.RewardBox.RewardBoxWidgetView.ToldKey, true);
        });

        /// <summary>Has also won this later level of an open page, out of turn, before the one she stands at.</summary>
        public Player WinningFirst(int level) => player.Prepared(game =>
        {
            var won = game.Gallery.Record.GetLevel(level);
            won.Status = GalleryLevelStatus.Completed;
            won.CompletionsCounter = 1;
            game.Gallery.SyncVisualProgress();
        });
    }
}
