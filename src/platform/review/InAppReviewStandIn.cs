namespace Gemlace.Platform;

/// <summary>
/// The store's review sheet, over the game: the player picks stars and sends them, or puts it off. Like the real store
/// it tells the game nothing of the choice, and once a review is sent it shows no sheet again, across restarts too.
/// </summary>
public sealed class InAppReviewStandIn : IInAppReview
{
    public const int MaxStars = 5;

    private static readonly Color Gold = Color.Hex(0xffb020);
    private static readonly Color Unlit = Color.Hex(0xd9d5e6);

    private static readonly Sprite Star = Sprite.FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 4l8.6 18.2 19.9 2.4-14.7 13.7 3.9 19.7L32 48.2 14.3 58l3.9-19.7L3.5 24.6l19.9-2.4z" fill="#fff"/>
        </svg>
        """);

    private readonly StateFile<State> _state = new("review");

    public int Launches { get; private set; }

    /// <summary>The stars of the review sent, or 0 while none is.</summary>
    public int Stars => _state.Value.Stars;

    public async Task<(ReviewInfo? Info, string? Error)> RequestReviewFlow()
    {
        await Wait.NextFrame();
        return (new ReviewInfo(Guid.NewGuid().ToString("N")), null);
    }

    public async Task<string?> LaunchReviewFlow(ReviewInfo info)
    {
        await Wait.NextFrame();
        Launches++;
        if (Stars == 0)
            await Ask();
        return null;
    }

    private Task Ask()
    {
        var done = new CompletionSource();
        var chosen = 0;
        var stars = new List<Image>();
        Node? sheet = null;
        Button? submit = null;
        var row = new Node("Stars", [.. Enumerable.Range(1, MaxStars).Select(StarButton)]).AsRow(24).FitContent();
        submit = SystemSheet.Button(Say("submit"), Unlit, Submit);
        sheet = SystemSheet.Open("Review sheet", SystemSheet.Card(
            SystemSheet.Text(Say("title"), 84),
            SystemSheet.Text(Say("ask"), 56),
            row,
            submit.Node,
            SystemSheet.Button(Say("later"), SystemSheet.Quiet, Close).Node,
            SystemSheet.Text(Say("note"), 44, TextStyle.Flat(SystemSheet.Quiet))),
            onBack: Close);
        return done.NewWaiter();

        Node StarButton(int count)
        {
            var node = new Node($"{count} stars").Sized(150);
            stars.Add(node.Add(new Image { Sprite = Star, Color = Unlit }));
            node.Add<Button>().Clicked += () => Choose(count);
            return node;
        }

        void Choose(int count)
        {
            chosen = count;
            for (var index = 0; index < stars.Count; index++)
                stars[index].Color = index < count ? Gold : Unlit;
            submit!.Node.Require<Box>().Fill = SystemSheet.Accent;
        }

        // Nothing to send until a star is picked, as on the store's own sheet.
        void Submit()
        {
            if (chosen == 0)
                return;

            _state.Change(state => state.Stars = chosen);
            Close();
        }

        void Close()
        {
            sheet!.Destroy();
            done.TrySetResult();
        }
    }

    private static string Say(string key) => StandInTexts.Get($"review.sheet.{key}");

    private sealed class State
    {
        public int Stars { get; set; }
    }
}
