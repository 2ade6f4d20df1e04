using Game.EventEnergy;
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed partial class BigPictureView
{
    public const string BalloonRideAddress = "eventlocations/BalloonRideView";
    public const string MapAnchor = "bigpicture_map";

    // The price line's width, and its width while it also names the premium pieces' token and how many are held.
    private const float PriceWidth = 520;
    private const float PremiumPriceWidth = 1320;

    // The centres of the four quarters of the picture, read left to right, then downwards.
    private static readonly IReadOnlyList<Vector2> Quarters = [new(-320, 320), new(320, 320), new(-320, -320), new(320, -320)];

    // A quarter of the picture inside its frame; its node sits a little nearer the middle than the quarter's centre.
    private static readonly Vector2 QuarterSize = new((MapWidth - 40) / 2, (MapHeight - 40) / 2);

    [Template(BalloonRideAddress)]
    private static Node BuildBalloonRide()
    {
        var price = Kit.Caption(size: 60).Sized(70, 70);
        // Said only while a premium piece's badge shows the token, which is the only place the player meets it.
        var held = Kit.Caption(size: 50).Sized(280, 70);
        var premium = Kit.Row(6, Kit.Caption("bigpicture.piece.cost.premium", 50).Sized(300, 70).Node,
            Kit.Icon(LevelCostPill.PremiumTokenArt, 64).Node, Kit.Caption(size: 60).Saying("1").Sized(50, 70).Node, Kit.Space(10),
            held.Node.Named("Tokens held")).Named("Premium price");
        var priceTag = Kit.Pill(PriceWidth, 96).Named("Piece price").With(Kit.Row(10,
            Kit.Caption("bigpicture.piece.cost", 50).Sized(300, 70).Node, Kit.Icon(EventEnergyRestoreWindow.Icon, 64).Node, price.Node, premium));
        BigPictureView? made = null;
        var root = Build("eventlocations/art/balloon-ride", Quarters, create: (states, map) => made = new BigPictureView { _stateViewContainer = states, _map = map }, trail: false,
            line: priceTag.Node);
        var view = made!;
        view._price = price;
        view._priceContainer = priceTag.Node;
        view._premiumPrice = premium;
        view._tokensHeld = held.Localized();
        priceTag.Node.SetActive(false);

        var mapNode = view._map.Node;
        mapNode.LitAs(MapAnchor).AddAnchor(MapAnchor);
        // The seats of the won boards lie over the drawn picture and under the pieces' buttons.
        foreach (var node in Quarters)
        {
            // A won board fills its quarter edge to edge, cut to the quarter where its shape differs, so that it reads
            // as a part of the big picture rather than a card laid on it.
            var board = Kit.Picture((Sprite?)null, QuarterSize.X, QuarterSize.Y);
            board.RaycastTarget = false;
            var backing = Kit.Shape(Palette.Night.WithAlpha(0.85f), QuarterSize.X, QuarterSize.Y, 0).Named("Won board");
            backing.RaycastTarget = false;
            backing.Node.Add(new RectMask { Radius = 0 });
            backing.Node.With(board.Node);
            backing.Node.At(Math.Sign(node.X) * QuarterSize.X / 2, Math.Sign(node.Y) * QuarterSize.Y / 2);
            backing.Node.SetActive(false);
            mapNode.With(backing.Node);
            backing.Node.SiblingIndex = 2;
            view._pieces.Add(board);
        }
        foreach (var (item, node) in view._map.Items.Zip(Quarters))
        {
            // A piece still to win lies in shadow, so that the picture comes together as its pieces are won.
            var shade = Kit.Shape(Palette.Night.WithAlpha(0.5f), QuarterSize.X, QuarterSize.Y, 0).Named("Shade");
            shade.RaycastTarget = false;
            shade.Node.At(Math.Sign(node.X) * QuarterSize.X / 2 - node.X, Math.Sign(node.Y) * QuarterSize.Y / 2 - node.Y);
            item._activeObject!.With(shade.Node);
            shade.Node.SiblingIndex = 0;

            var ring = Kit.Glow(420, Palette.Sunlight.WithAlpha(0.9f)).Node.Playing(node => Motion.Breathe(node, 1.1f));
            ring.SetActive(false);
            item.Node.With(ring);
            ring.SiblingIndex = 0;
            item._overlay = ring;
        }

        return root;
    }
}
