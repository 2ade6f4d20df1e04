using Game.Gallery;
using Game.Meta;
using Game;

namespace Gemlace.Journeys.Meta;

internal static class MetaSteps
{
    public const string StarsTest = "AB_MetaStarProgression";
    public const string JewelTest = "AB_JewelMeta";

    extension(Player player)
    {
        public Player InCohort(string test, string cohort) => player.BeforeLaunch(game => game.Schedule(test, cohort));
    }

    extension(Journey game)
    {
        public GameParams Launched => ((CoreStateParams)game.Get<IGameStateHolder>().Params!).GameParams;

        public string Pages => string.Join(' ', game.Gallery.Record.Pages.Select(page => page.Status));

        public GalleryLevelConfig Config(int level) => game.Get<ISagaLevelsConfig>().Levels.Single(config => config.Index == level);

        /// <summary>The first level not yet won that costs nothing: premium and paid levels are for those who want them.</summary>
        public int NextFreeLevel => game.Gallery.Record.Levels
            .First(level => !level.IsCompleted() && game.Config(level.Index) is { Premium: false, Paid: false }).Index;

        /// <summary>
        /// The level that a player plays next: the first free one not yet won, or, once every free level is won, the
        /// last free one that may be played again.
        /// </summary>
        public int LevelToPlay
        {
            get
            {
                var free = game.Gallery.Record.Levels.Where(level => game.Config(level.Index) is { Premium: false, Paid: false }).ToList();
                return free.Find(level => !level.IsCompleted())?.Index
                    ?? free.Last(level => game.Config(level.Index) is not { Bonus: true, OneShot: true }).Index;
            }
        }

        public void JoinCohort(string test, string cohort)
        {
            game.Schedule(test, cohort);
            game.Finish(game.Get<KorvaneManager>().Load());
        }

        public void EnterMeta() => game.Finish(game.Get<IGameStateGateway>().EnterMeta(null));

        /// <summary>Reports a win as a level's session does, without playing it.</summary>
        public void ReportWin(int level, int stars = 3)
        {
            game.Get<MetaStarProgressionManager>().AwardStars(game.Gallery.Record.GetLevel(level), stars);
            var incentStars = game.Get<IncentStarsManager>();
            incentStars.AwardStars(game.Gallery.Record.GetLevel(level), Math.Min(stars, incentStars.GetMaxStars(game.Config(level))));
            game.Gallery.LevelWin(game.Config(level), 1);
        }

        public LevelUtils.LevelCostType CostOf(int level) => LevelUtils.GetCostType(
            game.Gallery.Record,
            game.Config(level),
            game.Get<ItemManager>(),
            game.Get<ItemConfig>(),
            game.Get<IAdvertManager>(),
            game.Get<ISagaLevelsConfig>(),
            game.Get<ILevelRunStateStorage>(),
            game.Get<BoardViewContext>());

        /// <summary>What a tap on the level's tile does.</summary>
        public Task Play(int level) => game.Get<PlayLevelAction>().Do(game.Config(level).Id, game.CostOf(level));

        /// <summary>
        /// Closes the start windows, offers and gifts that a visit brings by itself, until the gallery takes clicks again,
        /// then lets it rest for <paramref name="restSeconds"/>.
        /// </summary>
        public void CloseWhatOpensByItself(double settleSeconds = 5, int tries = 40, double restSeconds = 2)
        {
            game.Wait(settleSeconds);
            for (var turn = 0; turn < tries && (!game.Shows<MetaHUD>() || game.ShowsAWindow); turn++)
            {
                if (game.ShowsAWindow)
                    game.Back();
                game.Wait(1.5);
            }

            game.UntilInputIsOn();
            game.Wait(restSeconds);
        }

        private bool ShowsAWindow => game.Find<Component>(component => component is IWindow) is not null;

        /// <summary>Closes whatever window the action opens.</summary>
        public void Decline(Task action)
        {
            game.Wait(1.5);
            if (!action.IsCompleted)
                game.Back();
            game.Finish(action);
        }

        private void Schedule(string test, string cohort) =>
            game.Server.Schedule.Tests.Edit(test, entry => entry with { Cohort = cohort });
    }
}
