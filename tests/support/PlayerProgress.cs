using Game.Gallery;

namespace Gemlace.Testing;

internal static class PlayerProgress
{
    extension(Player)
    {
        /// <summary>An ordinary install whose next level is this one.</summary>
        public static Player AtLevel(int level) => Player.New.ReachingLevel(level);
    }

    extension(Player player)
    {
        /// <summary>
        /// Has won every level before this one with full stars and has seen that, but has none of their rewards.
        /// The tricks up to this level's own are unlocked.
        /// </summary>
        public Player ReachingLevel(int level) => player.Prepared(game =>
        {
            var progression = game.Gallery;
            progression.ImportCompletedLevels(level - 1);
            progression.RepairProgress();
            progression.SyncVisualProgress();
            game.Get<StatisticsManager>().SetLevelCompletions(level - 1);
            game.UnlockTricks(level);
        });
    }
}
