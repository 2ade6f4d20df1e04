/*
 * Checks which desk language follows from the game's locale and the system's language tag, and how
 * the unread counter adds up the replies waiting for a user. The counter runs against Desk, an
 * in-memory desk that hands out queued pages and records the offsets it was asked for. The counter
 * tests begin a run first, since Finish steps the game loop until the refresh task has completed.
 * Pushed totals go into the desk's UnreadMessages, which the counter shares.
 */
using Game.Zendesk;
using Gemlace.Platform;

namespace Game.Tests;

public sealed class SupportTests
{
    /// <summary>
    /// Chinese is split by the system tag, since the locale is ZH for both scripts: zh-Hans-CN
    /// gives simplified, zh-TW traditional. Arabic falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ES", "es-ES", SupportLanguage.Spanish)]
    [InlineData("ZH", "zh-Hans-CN", SupportLanguage.SimplifiedChinese)]
    [InlineData("ZH", "zh-TW", SupportLanguage.TraditionalChinese)]
    [InlineData("AR", "ar", SupportLanguage.English)]
    public void TheDeskSpeaksTheGamesLanguage(string locale, string system, SupportLanguage expected) =>
        Assert.Equal(expected, ZendeskManager.LanguageOf(Enum.Parse<Locale>(locale), system));

    [Fact]
    public void UnreadRepliesAreCountedOverPagesAndNeverBelowNothing()
    {
        using var run = Run.Begin();
        var desk = new Desk("me");
        desk.Pages.Add(Page(true, ("a", 2), ("b", -3)));
        // Only the asking user's own participant entry counts, so the 5 of someone else adds
        // nothing. With b's -3 taken as zero the sum is 2 + 0 + 1 = 3.
        desk.Pages.Add(Page(false, ("c", 1)) with { Conversations = [new("c", [new("someone else", 5)]), new("d", [new("me", 1)])] });
        using var counter = new ZendeskUnreadMessages(desk);
        var changes = 0;
        counter.CountChanged += () => changes++;

        var count = Finish(counter.RefreshAsync(default));

        Assert.Equal((3, 3, 1), (count, counter.Count, changes));
        // The second offset is 2 because the first page held two conversations.
        Assert.Equal([0, 2], desk.Offsets);
    }

    [Fact]
    public void APushDuringARefreshWinsAndAPageOfNothingNewEndsIt()
    {
        using var run = Run.Begin();
        var desk = new Desk("me") { Hold = true };
        desk.Pages.Add(Page(false, ("a", 4)));
        using var counter = new ZendeskUnreadMessages(desk);
        var changes = 0;
        counter.CountChanged += () => changes++;

        var refresh = counter.RefreshAsync(default);
        // The push arrives while the page is held back, so the 4 fetched afterwards must not
        // replace the 7, and listeners hear of one change.
        desk.UnreadMessages.Set("pushed", 7);
        desk.Release();
        Assert.Equal((7, 7, 1), (Finish(refresh), counter.Count, changes));

        desk.Hold = false;
        // Both pages claim that more follow, yet the second repeats conversation a. The refresh
        // then gives up with null instead of asking on, and the count stays 7.
        desk.Pages.AddRange([Page(true, ("a", 1)), Page(true, ("a", 1))]);
        Assert.Null(Finish(counter.RefreshAsync(default)));
        Assert.Equal(7, counter.Count);
    }

    [Fact]
    public void WithoutAUserTheCountIsCleared()
    {
        using var run = Run.Begin();
        var desk = new Desk(null);
        desk.UnreadMessages.Set("old", 2);
        using var counter = new ZendeskUnreadMessages(desk);
        var changes = 0;
        counter.CountChanged += () => changes++;

        Assert.Equal((0, 1, 0), (Finish(counter.RefreshAsync(default)), changes, desk.UnreadMessages.Total));
    }

    private static int? Finish(Task<int?> task)
    {
        // Result is read only after completion, so it does not block the thread that has to step
        // the loop.
        Loop.StepUntil(() => task.IsCompleted);
        return task.Result;
    }

    private static SupportConversationPage Page(bool hasMore, params (string Id, int Unread)[] conversations) =>
        new([.. conversations.Select(it => new SupportConversation(it.Id, [new SupportParticipant("me", it.Unread)]))], "me", hasMore);

    private sealed class Desk(string? user) : ISupportDesk
    {
        /// <summary>
        /// Once released it stays completed, so a later request passes straight through even with
        /// Hold set.
        /// </summary>
        private TaskCompletionSource _held = new();

        public bool Hold { get; set; }

        public List<SupportConversationPage> Pages { get; } = [];

        public List<int> Offsets { get; } = [];

        public UnreadMessageCount UnreadMessages { get; } = new();

        public IList<string> FontFallbacks { get; } = [];

        public SupportUser? CurrentUser => user is null ? null : new SupportUser(user);

        public void Release() => _held.TrySetResult();

        public async Task<SupportConversationPage?> GetConversations(SupportUser asked, int offset, CancellationToken token)
        {
            Offsets.Add(offset);
            if (Hold)
                await _held.Task;
            // Pages are handed out in the order queued and used up, whatever the offset; a request
            // beyond the last one fails on the empty list.
            var page = Pages[0];
            Pages.RemoveAt(0);
            return page;
        }

        public Task<bool> Initialize(SupportOptions options, CancellationToken token) => Task.FromResult(true);

        public void Invalidate() { }

        public void SetConversationTags(IReadOnlyList<string> tags) { }

        public Task SetConversationFields(IEnumerable<KeyValuePair<string, string>> fields) => Task.CompletedTask;

        public Task ShowMessaging() => Task.CompletedTask;

        public Task ShowHome() => Task.CompletedTask;
    }
}
