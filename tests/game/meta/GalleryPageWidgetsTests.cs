/*
 * Checks two widgets of a gallery page: the loader at the end of the progression and the banner
 * for a completed stage. The loader's state is worked out from a page's config, its saved levels,
 * the catalog and the progression, so those tests pass plain data and need no view. The banner
 * tests build the real view in a scene and step the frame loop, because its play runs over time.
 * They look at the returned task, the callback for hiding and the position, alpha and active flag
 * of its nodes.
 */
using Game.Gallery;
using Module.Game.MetaGallery.Runtime.Configs;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Tests;

public sealed class GalleryPageWidgetsTests
{
    private const string Available = PageLoaderView.Available, Unavailable = PageLoaderView.Unavailable;

    // Stage_0 is played before the gallery; Stage_3 leads to a page that the catalog does not have.
    private static readonly Catalog Pages = new(
        GalleryPageConfig.Create(0, "Stage_0", "Stage_1", null),
        GalleryPageConfig.Create(1, "Stage_1", "Stage_2", "Stage_0"),
        GalleryPageConfig.Create(2, "Stage_2", "Stage_3", "Stage_1"),
        GalleryPageConfig.Create(3, "Stage_3", "Stage_9", "Stage_2"),
        GalleryPageConfig.Create(4, "Stage_4", "", "Stage_3"),
        GalleryPageConfig.Create(5, "Stage_5", "Stage_0", "Stage_4"),
        GalleryPageConfig.Create(6, "Stage_6", "Stage_2", "Stage_5"));

    /// <summary>
    /// A page missing from the catalog outweighs the position: Stage_3 gives Unavailable although
    /// the progression ends on Stage_1. Stage_2 gives it too when the progression ends on the
    /// unknown Stage_8, although its own next page exists.
    /// </summary>
    [Theory]
    [InlineData("Stage_1", "Stage_1", Available)] // the progression's last page
    [InlineData("Stage_1", "Stage_2", null)] // an earlier page
    [InlineData("Stage_6", "Stage_1", Available)] // another page that leads to the same next page
    [InlineData("Stage_5", "Stage_5", null)] // the next page is played before the gallery
    [InlineData("Stage_3", "Stage_1", Unavailable)] // the next page is not in the catalog
    [InlineData("Stage_2", "Stage_8", Unavailable)] // the progression ends on a page the catalog lost
    [InlineData("Stage_2", null, Unavailable)] // nothing saved yet
    [InlineData("Stage_4", "Stage_4", null)] // the catalog's end
    [InlineData("Stage_0", "Stage_0", null)] // a hidden page
    public void TheLoaderStandsOnTheLastPageOfTheProgression(string page, string? last, string? expected)
    {
        using var run = Run.Begin();
        var progression = new GalleryProgressionRecord { Pages = last is null ? [] : [Page(last, GalleryLevelStatus.Unlocked)] };
        Assert.Equal(expected, PageLoaderView.StateFor(Pages.Page(page), Page(page, GalleryLevelStatus.Unlocked), Pages, progression));
    }

    /// <summary>
    /// The same page with unlocked levels gives Unavailable in the cases above, so completed levels
    /// are what remove the loader. The page's own status is Unlocked both times.
    /// </summary>
    [Fact]
    public void AFinishedPageHasNoLoaderEvenAsTheLastPage()
    {
        using var run = Run.Begin();
        var done = Page("Stage_3", GalleryLevelStatus.Completed);
        var progression = new GalleryProgressionRecord { Pages = [done] };
        Assert.Null(PageLoaderView.StateFor(Pages.Page("Stage_3"), done, Pages, progression));
    }

    [Fact]
    public void ASecondPlayLeavesTheRunningBannerAlone()
    {
        using var run = Run.Begin();
        var view = Scene.Add(StageCompleteView.Build()).Require<StageCompleteView>();
        Loop.Step();
        // The first callback adds 1 and the second 10, so a final 1 shows that the first ran once
        // and the second did not run.
        var hides = 0;
        var first = view.Play(CancellationToken.None, () => hides++);
        Step(seconds: 0.2f);
        var during = view._banner.AnchoredPosition;

        var second = view.Play(CancellationToken.None, () => hides += 10);
        Assert.True(second.IsCompletedSuccessfully);
        // No frame has passed since the position was read, so any difference would come from the
        // second call restarting the movement.
        Assert.Equal(during, view._banner.AnchoredPosition);

        Step(seconds: 2);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(1, hides);
        Assert.False(view._content.Node.ActiveSelf);
    }

    /// <summary>
    /// Play shows the content and moves the banner off its resting place before it returns, so both
    /// can be checked without a step. After 0.7 seconds the banner is fully visible and hiding has
    /// not begun.
    /// </summary>
    [Fact]
    public void CancellingDuringTheHoldPutsTheBannerAwayAtOnce()
    {
        using var run = Run.Begin();
        var view = Scene.Add(StageCompleteView.Build()).Require<StageCompleteView>();
        Loop.Step();
        var rest = view._banner.AnchoredPosition;
        using var cancellation = new CancellationTokenSource();
        var hideStarted = false;
        var play = view.Play(cancellation.Token, () => hideStarted = true);
        Assert.True(view._content.Node.ActiveSelf);
        Assert.NotEqual(rest, view._banner.AnchoredPosition);

        Step(seconds: 0.7f);
        Assert.True(view._content.Alpha > 0.99f);
        cancellation.Cancel();
        // The cancelled play does its clean-up in the frame loop, so one step is needed before the
        // task and the view are checked.
        Loop.Step();

        Assert.True(play.IsCanceled);
        Assert.False(hideStarted);
        Assert.Equal((rest, 0f, false), (view._banner.AnchoredPosition, view._content.Alpha, view._content.Node.ActiveSelf));
        // Idle again: the next banner plays, and hiding it ends it.
        var next = view.Play(CancellationToken.None, null);
        // A busy view would hand back a finished task, as the second play does above, so an
        // unfinished one shows that the view was free again.
        Assert.False(next.IsCompleted);
        view.Hide();
        Loop.Step();
        Assert.True(next.IsCompletedSuccessfully);
    }

    /// <summary>
    /// A fractional product is rounded up: 12.5 frames would run 13 steps.
    /// </summary>
    private static void Step(float seconds)
    {
        for (var frame = 0; frame < seconds * Loop.FramesPerSecond; frame++)
            Loop.Step();
    }

    /// <summary>
    /// Both levels get the given status, while the page itself stays Unlocked.
    /// </summary>
    private static GalleryPage Page(string id, GalleryLevelStatus status) =>
        new(id, [new GalleryLevel("Saga_0001", 1, status), new GalleryLevel("Saga_0002", 2, status)], GalleryPageStatus.Unlocked);

    private sealed class Catalog(params GalleryPageConfig[] pages) : ISagaLevelGroupsConfig
    {
        public IReadOnlyList<GalleryPageConfig> Pages => pages;

        /// <summary>
        /// Single throws for an unknown or doubled id, so the page under test has to be in the
        /// catalog; the missing ones appear only as next or last pages.
        /// </summary>
        public GalleryPageConfig Page(string id) => pages.Single(page => page.PageId == id);

        public int GetLevelsToUnlockNext(string pageId) => 0;
    }
}
