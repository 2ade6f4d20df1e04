namespace Gemlace.Platform;

/// <summary>An advertisement for something that doesn't exist.</summary>
internal sealed record HouseAd(string Id, string Brand, string Slogan, uint Top, uint Bottom)
{
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("teapot", "Twinkle Tea", "Brewed until it sparkles", 0x6ff0d8, 0x1595a8),
        new("snail", "Snail Mail", "Worth the wait. Usually.", 0xffa9d8, 0x9443e8),
        new("kite", "Breezy Kites", "Some strings attached", 0x8fe0ff, 0x2a6ee0),
    ];

    public static HouseAd Find(string id) => All.First(ad => ad.Id == id);

    public Image Mascot(float width) => new Node("Mascot").Sized(width, width * 0.84f)
        .Add(new Image { Sprite = Art.Get($"ads/art/house-{Id}"), PreserveAspect = true, RaycastTarget = false });

    /// <summary>What a click leads to, in place of a web page.</summary>
    public async Task ShowLandingPage()
    {
        var left = new CompletionSource();
        var sheet = SystemSheet.Open("Landing page", SystemSheet.Card(
            Mascot(520),
            SystemSheet.Text(Brand, 96),
            SystemSheet.Text("We made this one up, so there is nothing to buy. Thank you for stopping by!", 60),
            SystemSheet.Button("Back", SystemSheet.Accent, () => left.TrySetResult())));
        await left.Task;
        sheet.Destroy();
    }
}
