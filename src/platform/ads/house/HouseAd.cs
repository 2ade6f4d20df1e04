namespace Gemlace.Platform;

/// <summary>An advertisement for something that doesn't exist.</summary>
internal sealed record HouseAd(string Id, uint Top, uint Bottom)
{
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("teapot", 0x6ff0d8, 0x1595a8),
        new("snail", 0xffa9d8, 0x9443e8),
        new("kite", 0x8fe0ff, 0x2a6ee0),
    ];

    public string Brand => Say($"{Id}.brand");

    public string Slogan => Say($"{Id}.slogan");

    public static HouseAd Find(string id) => All.First(ad => ad.Id == id);

    /// <summary>A text of the house ads, in the player's language.</summary>
    public static string Say(string key, params object?[] parameters) => StandInTexts.Get($"ads.house.{key}", parameters);

    public Image Mascot(float width) => new Node("Mascot").Sized(width, width * 0.84f)
        .Add(new Image { Sprite = Art.Get($"ads/art/house-{Id}"), PreserveAspect = true, RaycastTarget = false });

    /// <summary>What a click leads to, in place of a web page.</summary>
    public async Task ShowLandingPage()
    {
        var left = new CompletionSource();
        var sheet = SystemSheet.Open("Landing page", SystemSheet.Card(
            Mascot(520),
            SystemSheet.Text(Brand, 96),
            SystemSheet.Text(Say("landing"), 60),
            SystemSheet.Button(Say("back"), SystemSheet.Accent, () => left.TrySetResult()).Named("Back")),
            onBack: () => left.TrySetResult());
        await left.NewWaiter();
        sheet.Destroy();
    }
}
