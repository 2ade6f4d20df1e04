/*
 * Builds the panel's gallery items from the live progression and passes their input on to
 * GalleryCheats or the statistics. The lists are made lazily, so their starting values are those
 * at the moment of enumeration. Handlers that rewrite pages or stars then re-enter the meta state
 * through ShowGallery, while those that take a number return the value that holds afterwards.
 */
namespace Game.Gallery;

/// <summary>The gallery's lists in the cheat panel.</summary>
internal sealed class GalleryCheatProvider(
    GalleryCheats cheats,
    GalleryProgressionManager progression,
    ISagaLevelGroupsConfig pagesConfig,
    StatisticsManager statisticsManager,
    IGameStateGateway gateway) : ICheatProvider
{
    public int Priority => 3;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // The panel can be opened while the saga is still loading.
            if (progression.Record.Pages.Count == 0 || pagesConfig.Pages.Count == 0)
                yield break;

            // Both builders read the first page by index, which the check above makes possible.
            yield return new CheatList("Progression", BuildProgressionItems());
            if (progression.UsesStarsProgression)
                yield return new CheatList(
                    progression.IsIncentStarsEnabled ? "Incent Stars" : "Meta Star Progression", BuildStarItems());
        }
    }

    private CheatItem[] BuildProgressionItems()
    {
        // Kept in a variable because the button below reads its Value when pressed, and so
        // completes the page picked by then.
        var pages = new CheatItem.Dropdown(
            pagesConfig.Pages[0].PageId, pagesConfig.Pages.Select(page => page.PageId), pageId => pageId);
        return
        [
            new CheatItem.IncrementInt(progression.GlobalLevelID + 1, cheats.PlayLevelByIndex, 1) { Title = "Play" },
            new CheatItem.Checkbox("Show Cheats", GalleryCheats.ShowCheats, show => GalleryCheats.ShowCheats = show),
            pages,
            new CheatItem.Button("Complete Page", () => CompletePage(pages.Value)),
            new CheatItem.IncrementInt(statisticsManager.LevelCompletions, SetLevelCompletions, 1) { Title = "Total" },
        ];
    }

    private CheatItem[] BuildStarItems()
    {
        var record = progression.Record;
        // Starts on the last page that is not locked, or on the first if all are: completed,
        // unlocked, locked gives the second.
        var page = record.Pages.FindLast(candidate => !candidate.IsLocked()) ?? record.Pages[0];
        var stars = new CheatItem.IncrementInt(progression.GetAchievedStars(page), value => SetPageStars(page, value), 1, 5)
        {
            Action = CheatAction.Hide,
        };

        return
        [
            new CheatItem.Dropdown(page.PageId, record.Pages.Select(candidate => candidate.PageId), SelectPage),
            stars,
            new CheatItem.Button(
                "Unlock Next Stage By Stars", () => cheats.UnlockNextPageByStars(page) ? ShowGallery() : CheatAction.None),
        ];

        string SelectPage(string pageId)
        {
            // The stars item and the unlock button capture this same variable, so assigning it
            // points both at the chosen page.
            page = record.GetPage(pageId);
            stars.Value = progression.GetAchievedStars(page);
            return pageId;
        }
    }

    private CheatAction CompletePage(string pageId)
    {
        cheats.CheatCompletePage(pageId);
        return ShowGallery();
    }

    private int SetLevelCompletions(int value)
    {
        // A negative entry is stored as zero, and the value is read back so the panel shows what
        // was kept.
        statisticsManager.SetLevelCompletions(Math.Max(value, 0));
        return statisticsManager.LevelCompletions;
    }

    private int SetPageStars(GalleryPage page, int value)
    {
        cheats.CheatSetPageStars(page, value);
        ShowGallery();
        // May differ from the value asked for, since completed levels keep a star each and the
        // page has a maximum: asking for 0 with four levels completed gives 4.
        return progression.GetAchievedStars(page);
    }

    private CheatAction ShowGallery()
    {
        gateway.EnterMeta(null).Forget();
        return CheatAction.Hide;
    }
}
