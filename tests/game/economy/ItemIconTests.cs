/*
 * Checks that item pictures stay empty until their item's content is provided, then fill in
 * without disturbing what is shown by then. Each test puts a view on a black screen, points it at
 * an ID with no content, and later hands that content over through Assets.Provide. Loop.Step runs
 * the frames in which a view notices the change, so it has to come between a change and its
 * assertion. The rendered centre pixel confirms what the sprite reference alone cannot.
 */
namespace Game.Tests;

// An item of a campaign whose content has not arrived yet has no icon to show: its picture must stay empty rather than
// draw a plain square, and fill in once the content comes.
public sealed class ItemIconTests : IDisposable
{
    private const string LateId = "5be0f1a4c2d74e9f8a61b3c7d9e2f405";
    private const string OtherId = "a3c91e07b4f2486d95e1c0b7d2f8a613";

    private static readonly Sprite Red = Sprite.FromSvg(Square("#ff0000"), "Red");
    private static readonly Sprite Blue = Sprite.FromSvg(Square("#0000ff"), "Blue");

    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string> Views => ["item view", "pack view", "reward line"];

    [Theory]
    [MemberData(nameof(Views))]
    public void AnIconWhoseItemHasNotArrivedDrawsNothingAndShowsOnceItDoes(string kind)
    {
        var image = ShowIcon(kind, new ItemReference(LateId));
        Assert.Null(image.Sprite);
        // Black is the ground behind the icon, so this fails if the image paints anything of its
        // own while it has no sprite.
        Assert.Equal(new Color32(0, 0, 0), CentreColour());

        Assets.Provide("tests/LateTrophy", new PicturedItem(Red), LateId);
        Loop.Step(3);

        Assert.Same(Red, image.Sprite);
        Assert.Equal(new Color32(255, 0, 0), CentreColour());
    }

    [Fact]
    public void AnIconThatArrivesLateIsNotPutOverTheItemShownSince()
    {
        // This item is available from the start, so the view can show blue while the watch for the
        // late item may still be pending.
        Assets.Provide("tests/Other", new PicturedItem(Blue), OtherId);
        var view = Scene.Add(Screen(Kit.ItemIcon().Node.Stretch())).GetInChildren<ItemView>()!;
        view.Item = new ItemReference(LateId);
        Loop.Step(2);
        view.Item = new ItemReference(OtherId);
        Loop.Step(2);

        // The late content arrives after the view has moved on; a watch that still wrote its
        // result would turn the icon red.
        Assets.Provide("tests/LateTrophy", new PicturedItem(Red), LateId);
        Loop.Step(3);

        Assert.Same(Blue, view._image.Sprite);
    }

    [Fact]
    public void AWatchForALateIconEndsWithItsImage()
    {
        var view = Scene.Add(Screen(Kit.ItemIcon().Node.Stretch())).GetInChildren<ItemView>()!;
        view.Item = new ItemReference(LateId);
        Loop.Step(2);
        // The image is held in a local so that its sprite can still be read after its node is
        // destroyed.
        var image = view._image;
        image.Node.Destroy();
        Loop.Step(2);

        Assets.Provide("tests/LateTrophy", new PicturedItem(Red), LateId);
        Loop.Step(3);
        Assert.Null(image.Sprite);
    }

    /// <summary>
    /// Builds the view named by kind, gives it the reference and steps twice so that it has taken
    /// the item in, then returns the image it draws with. Any name other than the first two builds
    /// a reward line.
    /// </summary>
    private static Image ShowIcon(string kind, ItemReference reference)
    {
        var pack = new ConsumablePack(reference, 1);
        switch (kind)
        {
            case "item view":
                var icon = Kit.ItemIcon();
                Scene.Add(Screen(icon.Node.Stretch()));
                icon.Item = reference;
                Loop.Step(2);
                return icon._image;
            case "pack view":
                var packView = Kit.Pack();
                Scene.Add(Screen(packView.Node.Stretch()));
                packView.Model = pack;
                Loop.Step(2);
                return packView._image!;
            default:
                var line = RewardEntryView.Line(new Vector2(540, 960), Kit.Group());
                Scene.Add(Screen(line.Stretch()));
                var entry = line.Require<RewardEntryView>();
                // Initialize is not awaited, because the test must go on while the item is still
                // missing; the steps below let it run.
                entry.Initialize(new RewardEntry(pack), CancellationToken.None).Forget();
                Loop.Step(2);
                return entry._image!;
        }
    }

    // A black screen, so that anything an empty picture draws shows.
    private static Node Screen(Node content) =>
        new Node("Screen", new Node("Ground").Stretch().Add(new Image { Color = Color.Black }).Node, content).Add<Canvas>().Node;

    /// <summary>
    /// The content is stretched over the screen, so the middle pixel belongs to the icon whenever
    /// it draws.
    /// </summary>
    private static Color32 CentreColour()
    {
        var picture = FrameRenderer.Capture();
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }

    private static string Square(string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="{fill}"/></svg>""";

    private sealed class PicturedItem(Sprite picture) : Item
    {
        public override Sprite? Sprite => picture;
    }
}
