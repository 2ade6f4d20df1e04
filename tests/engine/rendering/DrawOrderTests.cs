/*
 * Checks the order in which drawables are painted and hit, across the world, canvases, sorting
 * groups, masks and cameras. Each test opens its own RenderStage, builds a small scene and then
 * looks at pixels with Shows, at DrawOrder.Items or at the hits of a raycast. The random tests
 * change the scene step by step and compare the kept order with the one a fresh walk of the tree
 * finds, while DrawOrder.Current.Rebuilds tells whether a change cost such a walk. Items run from
 * back to front, hits from front to back.
 */
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void WorldAndCanvasesShareOneOrder()
    {
        using var stage = new RenderStage();
        var holder = Add(new Canvas(), stage.Canvas).Stretch();
        Add(new Image { Color = Red }, holder).Stretch();
        var square = Square(Green, order: -1);
        Shows(Red);

        // The holder does not override sorting yet, so its layer has no effect and the square's
        // order of 1 is enough to cover it.
        square.SortingOrder = 1;
        holder.SortingLayer = "HUD";
        Shows(Green);

        // Now the holder's layer counts, and layers are compared before orders: even int.MaxValue
        // in a lower layer stays below, and int.MinValue in a higher one comes out on top.
        holder.OverrideSorting = true;
        square.SortingOrder = int.MaxValue;
        Shows(Red);

        square.SortingLayer = "HUDForeground";
        square.SortingOrder = int.MinValue;
        Shows(Green);

        // Switching off the outer canvas takes the nested holder's image with it, so only the
        // black background is left.
        square.Enabled = false;
        stage.Canvas.Enabled = false;
        Shows(Color.Black);
    }

    [Fact]
    public void ASortingGroupSortsAsOne()
    {
        // Orders inside the group are compared only with each other. From outside, the group
        // counts as 1 and loses to the green 2 although it holds a 100; at 3 it wins, and its own
        // highest member, red, is on top.
        using var stage = new RenderStage();
        var group = Add(new SortingGroup { SortingOrder = 1 });
        Square(Red, order: 100, group);
        Square(Blue, order: 50, group);
        Square(Green, order: 2);
        Shows(Green);

        group.SortingOrder = 3;
        Shows(Red);
    }

    [Fact]
    public void CamerasDrawByDepthAndSeeOnlyTheirLayers()
    {
        using var stage = new RenderStage();
        // The two masks share no layer, so each square is seen by one camera only. Green wins over
        // red's order of 9 because its camera has the greater depth and draws later; at depth -1
        // that camera draws first and red covers it.
        stage.Camera.LayerMask = Camera.MaskOf(0);
        var front = Add(new Camera { Size = 50, Depth = 1, LayerMask = Camera.MaskOf(5) }).At(50, 50);
        Square(Red, order: 9);
        var square = Square(Green);
        square.Node.Layer = 5;
        Shows(Green);
        Assert.Same(front, Camera.For(square));
        // Asked every frame by what follows the pointer, so without garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The assertion above has already asked once, so work done only on a first call is not
        // measured.
        Camera.For(square);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        front.Depth = -1;
        Shows(Red);
    }

    [Fact]
    public void ANewLayerChangesTheCamerasOfAllBelowItThatHasNoLayerOfItsOwn()
    {
        using var stage = new RenderStage();
        stage.Camera.LayerMask = Camera.MaskOf(0, 1);
        var front = Add(new Camera { Size = 50, Depth = 1, LayerMask = Camera.MaskOf(2) }).At(50, 50);
        // The face sits two levels below the piece and sets no layer, so it follows the piece's;
        // own has layer 1 set on its node and must keep it whatever the piece does.
        var piece = Scene.Add(new Node("Piece"));
        var face = Add(new SpriteRenderer { Sprite = Sprite.White }, Add(new SpriteRenderer { Sprite = Sprite.White }, piece).Node);
        var own = Add(new SpriteRenderer { Sprite = Sprite.White }, piece);
        own.Node.Layer = 1;
        var hidden = Add(new SpriteRenderer { Sprite = Sprite.White }, piece);
        hidden.Node.SetActive(false);
        var marks = Scene.Add(new Node("Marks"));
        var mark = Add(new Image(), marks);
        Assert.Equal([stage.Camera, stage.Camera, stage.Camera], CamerasOf(face, own, mark));

        // The steps build on each other, so their order matters: own, for example, still has layer
        // 2 from the third step when the last one gives the piece layer 2 again. The cameras are
        // listed for face, own and mark in turn.
        var steps = new (Action Change, Camera[] Seen)[]
        {
            (() => piece.Layer = 2, [front, stage.Camera, stage.Camera]),
            (() => marks.Layer = 2, [front, stage.Camera, front]),
            (() => (piece.Layer, own.Node.Layer) = (0, 2), [stage.Camera, front, front]),
            (() => hidden.Node.SetActive(true), [stage.Camera, front, front]),
            (() => (piece.Layer, marks.Layer) = (2, 1), [front, front, stage.Camera]),
        };
        foreach (var (change, seen) in steps)
        {
            change();
            Assert.Equal(seen, CamerasOf(face, own, mark));
            // An inactive drawable has no item, and Single in CamerasOf would throw for it, so
            // hidden is asked about only once it is awake. It has no layer of its own and must
            // have taken the piece's, even one set while it slept.
            if (hidden.Node.ActiveSelf)
                Assert.Equal(piece.Layer == 2 ? front : stage.Camera, CamerasOf(hidden)[0]);
        }

        static Camera?[] CamerasOf(params Drawable[] drawables) =>
            [.. drawables.Select(drawable => DrawOrder.Items.ToArray().Single(item => item.Drawable == drawable).Camera)];
    }

    [Fact]
    public void HitsRunFrontToBackThroughGroupsAndMasks()
    {
        using var stage = new RenderStage();
        var back = Add(new Graphic(), stage.Canvas).Stretch();
        // A radius of 20 on a side of 40 makes the mask a circle around (50, 50). The point (32,
        // 32) lies within its square but about 25 from the centre, so neither the hit nor the
        // paint of front reaches it.
        var mask = Add(new RectMask { Radius = 20 }, stage.Canvas).Sized(40);
        var outer = mask.Node.Add(new CanvasGroup());
        var front = Add(new Image { Color = Red }, mask).Sized(100);
        // Mirrored, so that hits are also tested through a negative scale.
        front.Node.LocalScale = new Vector2(-1, 1);

        Assert.Equal([front, back], HitsAt(50, 50));
        Assert.Equal([back], HitsAt(32, 32));
        Shows((50, 50, Red), (32, 32, Color.Black), (20, 50, Color.Black));

        (outer.BlocksRaycasts, outer.Alpha) = (false, 0.5f);
        // The alphas of nested groups multiply: 0.5 of the outer and 0.5 of the inner leave red at
        // 0.25. The outer group also lets rays through, which takes front out of the hits.
        var inner = front.Node.Add(new CanvasGroup { Alpha = 0.5f });
        Assert.Equal([back], HitsAt(50, 50));
        Shows(new Color(0.25f, 0, 0));

        // The inner group now stands alone, so red is back at 0.5 and front can be hit. The canvas
        // that overrides sorting also lifts front out of the mask, which is why (20, 50), outside
        // the circle, now shows it.
        inner.IgnoreParentGroups = true;
        var lift = front.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Equal([front, back], HitsAt(20, 50));
        Shows((20, 50, new Color(0.5f, 0, 0)));

        // The mask applies again, while the inner group still ignores the outer one: the pixel in
        // the middle stays at 0.5 instead of falling to 0.25.
        lift.KeepsOuterMasks = true;
        Assert.Equal([back], HitsAt(20, 50));
        Assert.Equal([front, back], HitsAt(50, 50));
        Shows((20, 50, Color.Black), (50, 50, new Color(0.5f, 0, 0)));
    }

    /// <summary>
    /// The canvas keeps the shape of the screen in each case. A screen of 300 by 700 grows by 1440
    /// / 300 = 4.8 to 1440 by 3360; the square one grows by 2, which lies between 1440 / 960 = 1.5
    /// and 2560 / 960 = 2.67.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1440, 2560)]
    [InlineData(300, 700, 1440, 3360)]
    [InlineData(960, 960, 1920, 1920)]
    public void ARootCanvasFollowsItsCameraAndTheScreen(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var stage = new RenderStage();
        stage.Canvas.Node.Add<CanvasScaler>();
        Screen.Size = new Vector2Int(width, height);
        stage.Camera.At(3, -2).Size = 7;
        Loop.Step();

        var node = stage.Canvas.Node;
        Assert.True(Vector2.Distance(new Vector2(canvasWidth, canvasHeight), node.Size) < 0.01f);
        // Opposite corners are checked in opposite directions, one from screen to world and one
        // back, so the canvas has to fill the view of a camera that is neither at the origin nor
        // at its first size.
        Assert.True(Vector2.Distance(stage.Camera.ScreenToWorld(Vector2.Zero), node.WorldRect.Min) < 0.001f);
        Assert.True(Vector2.Distance(Screen.Size, stage.Camera.WorldToScreen(node.WorldRect.Max)) < 0.01f);
    }

    [Fact]
    public void AViewKeepsItsShapeWhileItWaitsForAParent()
    {
        // The view's canvas is a root only until SetParent, which comes before the next step.
        // Being a root for that short time must not stretch the node to the screen.
        using var stage = new RenderStage();
        var view = Scene.Add(new Node().Sized(10, 20));
        view.Add<Canvas>();
        view.SetParent(stage.Canvas);
        Loop.Step();

        Assert.Equal(new Vector2(10, 20), view.Size);
    }

    [Fact]
    public void TheOrderKeptAcrossChangesIsTheOneAFreshWalkFinds()
    {
        using var stage = new RenderStage();
        // A fixed seed makes a failure repeat with the same changes.
        var random = new Random(7);
        stage.Camera.LayerMask = Camera.MaskOf(0, 1);
        Add(new Camera { Size = 50, Depth = 1, LayerMask = Camera.MaskOf(1, 2) }).At(50, 50);
        // The group's node must stay first, since one of the changes below reaches it as nodes[0].
        // Each added renderer's node joins the list too, so the tree grows deep as later ones are
        // hung below earlier ones.
        var nodes = new List<Node> { Add(new SortingGroup { SortingOrder = 2 }).Node, Scene.Add(new Node("Loose")) };
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 40; i++)
            AddRenderer();

        string[] layers = ["Default", "Gameplay", "UI"];
        // A destroyed renderer stays in the list, so later steps may still set its order, layer or
        // Enabled, and that must not disturb the order either.
        Action[] changes =
        [
            () => Pick(renderers).SortingOrder = random.Next(-3, 4),
            () => Pick(renderers).SortingLayer = Pick(layers),
            () => Pick(renderers).Enabled ^= true,
            () => Pick(nodes).Layer = random.Next(3),
            () => Pick(nodes).SetActive(random.Next(4) > 0),
            () => Reparent(Pick(nodes)),
            () => nodes[0].Require<SortingGroup>().SortingOrder = random.Next(-3, 4),
            () => Pick(nodes).Add<Marker>(),
            AddRenderer,
            () => Pick(renderers).DestroyNow(),
        ];

        for (var step = 0; step < 400; step++)
        {
            for (var i = random.Next(1, 4); i > 0; i--)
                Pick(changes)();
            var kept = DrawOrder.Items.ToArray();
            // The kept order has to be copied before this call, which makes the next read of Items
            // walk the whole tree; read afterwards, both sides would come from the same walk.
            Scene.MarkChanged();
            Assert.Equal(DrawOrder.Items.ToArray(), kept);
        }

        T Pick<T>(IReadOnlyList<T> list) => list[random.Next(list.Count)];

        void AddRenderer()
        {
            var node = Pick(nodes);
            var renderer = Add(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = random.Next(-3, 4) }, node);
            renderers.Add(renderer);
            nodes.Add(renderer.Node);
        }

        void Reparent(Node node)
        {
            // A node cannot go below its own descendant, so such a pick changes nothing.
            var parent = Pick(nodes);
            if (!parent.IsChildOf(node))
                node.SetParent(parent);
        }
    }

    // A board in small: pieces of a few renderers each, with ties in their orders, that fly between containers, among
    // them a sorting group, a mask, an inactive one, one on another camera's layer, and a canvas with a graphic.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AnOrderThatFollowsMovesIsTheOneAFreshWalkFinds(int seed)
    {
        using var stage = new RenderStage();
        var random = new Random(seed);
        stage.Camera.LayerMask = Camera.MaskOf(0, 1);
        Add(new Camera { Size = 50, Depth = 1, LayerMask = Camera.MaskOf(1, 2) }).At(50, 50);
        var board = Scene.Add(new Node("Board"));
        var containers = new List<Node> { board };
        foreach (var name in (string[])["Cells", "Masked", "Flights", "Shelf", "Far", "Hidden"])
        {
            containers.Add(new Node(name));
            containers[^1].SetParent(board);
        }

        // By index, 2 is Masked, 5 is Far and 6 is Hidden. The sorting group and the stage's
        // canvas follow as 7 and 8.
        containers[2].Add<SpriteMask>();
        containers[5].Layer = 2;
        containers[6].SetActive(false);
        containers.Add(Add(new SortingGroup { SortingOrder = 1 }, board).Node);
        Add(new Image(), stage.Canvas);
        containers.Add(stage.Canvas.Node);

        // Pages of graphics on the canvas, woken and put to sleep as a list's pooled views are, one of them with a
        // canvas of its own that sorts above the rest.
        var pages = new List<Node>();
        for (var i = 0; i < 4; i++)
        {
            var page = new Node($"Page {i}");
            page.SetParent(stage.Canvas.Node);
            for (var j = 0; j < 3; j++)
                Add(new Image(), page);
            pages.Add(page);
        }

        Add(new Canvas { OverrideSorting = true, SortingOrder = 2 }, pages[1]);
        Add(new Image(), pages[2].Children[0]);
        // The board and the containers up to Far, without the inactive one, the group and the
        // canvas. Most flights stay among these, so that they can be followed without a walk.
        var plain = containers.GetRange(0, 6);
        var pieces = new List<Node>();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 30; i++)
            AddPiece(containers[random.Next(1, 3)]);

        // The bursts below pick from this list by index, so a new entry belongs at the end: 0 to 2
        // fly, 7 wakes or sleeps a piece, 9 and 10 set layers, 13 and 14 wake or sleep pages and
        // their graphics.
        Action[] changes =
        [
            () => Fly(Pick(pieces), Pick(plain)),
            () => Fly(Pick(pieces), Pick(plain)),
            () => Fly(Pick(pieces), Pick(containers)),
            () => Fly(Pick(pieces), Pick(pieces).Children[0]),
            () => Pick(renderers).SortingOrder = random.Next(3),
            () => Pick(renderers).Enabled ^= true,
            () => Pick(plain).Layer = random.Next(3),
            () => Pick(pieces).SetActive(random.Next(4) > 0),
            () => AddPiece(Pick(plain)),

            // A flying piece takes the layer of where it goes, or one of its own; the canvas holds a graphic and the
            // group sorts its members among themselves.
            () => Pick(pieces).Layer = random.Next(3),
            () => Pick(pieces).Children[0].Layer = random.Next(3),
            () => Pick(containers).Layer = random.Next(3),
            () => FlyAndDestroy(Pick(pieces)),
            () => Pick(pages).SetActive(random.Next(2) > 0),
            () => Pick(pages).Children[random.Next(3)].SetActive(random.Next(2) > 0),
            () => Pick(pages).SiblingIndex = random.Next(4),
            () => Pick(pieces).SiblingIndex = 0,
        ];

        // What a frame of many changes does: pieces fly, and change their layers on the way.
        Action[] bursts = [.. changes[..3], changes[9], changes[10], changes[13], changes[14], changes[7]];
        // The count of walks is taken before the first step, since the check at the end allows
        // between 1 and 150 walks for the 300 steps.
        var (steps, walks) = (300, DrawOrder.Current.Rebuilds);
        for (var step = 0; step < steps; step++)
        {
            // About one step in eight makes 40 moves, the others 1 to 4. The first move may be any
            // change, the rest come from the bursts.
            var moves = random.Next(8) == 0 ? 40 : random.Next(1, 5);
            for (var i = 0; i < moves; i++)
                (i == 0 ? Pick(changes) : Pick(bursts))();

            var followed = DrawOrder.Items.ToArray();
            // DrawRank is read from the renderers themselves, so the ranks are copied before
            // another list refreshes over the same scene.
            var ranks = renderers.Select(renderer => renderer.DrawRank).ToArray();
            // A list of its own walks the tree without adding to the Rebuilds of the current one,
            // which the last check relies on.
            var fresh = new DrawList();
            fresh.Refresh();
            Assert.Equal(fresh.Items, followed);
            Assert.Equal(renderers.Select(renderer => renderer.DrawRank), ranks);
        }

        // Most steps only moved pieces and changed renderers, and were followed without a walk.
        Assert.InRange(DrawOrder.Current.Rebuilds - walks, 1, steps / 2);

        T Pick<T>(IReadOnlyList<T> list) => list[random.Next(list.Count)];

        // The pivot carries one to three renderers on a single node, with orders from 0 to 2, so
        // ties are common. It is the piece's first child, which the changes reach as Children[0],
        // and the piece enters the scene complete.
        void AddPiece(Node container)
        {
            var pivot = new Node("Pivot");
            for (var i = random.Next(1, 4); i > 0; i--)
                renderers.Add(pivot.Add(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = random.Next(3) }));
            var piece = new Node("Piece", pivot);
            piece.SetParent(container);
            pieces.Add(piece);
        }

        void Fly(Node piece, Node to)
        {
            if (!to.IsChildOf(piece))
                piece.SetParent(to, keepWorldPose: true);
        }

        // Destroyed on the way, together with any piece that had landed on it.
        void FlyAndDestroy(Node piece)
        {
            Fly(piece, Pick(plain));
            piece.DestroyNow();
            // Whatever left the scene with the piece is dropped from both lists, so that later
            // changes do not pick destroyed nodes. Inactive pieces are still in the scene and
            // stay.
            pieces.RemoveAll(static node => !node.IsInScene);
            renderers.RemoveAll(static renderer => !renderer.Node.IsInScene);
        }
    }

    [Theory]
    [InlineData("rest", false)]
    [InlineData("order", false)]
    [InlineData("sorting layer", false)]
    [InlineData("enabled", false)]
    [InlineData("node layer", false)]
    [InlineData("position", false)]
    [InlineData("plain component", false)]
    [InlineData("active", false)]
    [InlineData("active in a group", true)]
    [InlineData("parent", false)]
    [InlineData("sibling", false)]
    [InlineData("last sibling again", false)]
    [InlineData("parent in a group", true)]
    [InlineData("new renderer", true)]
    [InlineData("order in a group", true)]
    public void OnlyAChangeOfStructureWalksTheTreeAgain(string change, bool walks)
    {
        using var stage = new RenderStage();
        var group = Add(new SortingGroup());
        var grouped = Square(Red, parent: group);
        var square = Square(Green, order: 1);
        var other = Square(Blue, order: 2);
        other.Enabled = false;
        var held = Square(Blue, parent: Scene.Add(new Node("Holder")));
        var next = Square(Green, parent: held.Node.Parent);
        // The step and the read of Items settle the new scene, so the count taken next holds no
        // walk that building it caused.
        Loop.Step();
        _ = DrawOrder.Items;
        var walked = DrawOrder.Current.Rebuilds;

        // The last arm serves "order in a group", and would also take any misspelt name.
        Action act = change switch
        {
            "rest" => () => Loop.Step(),
            "order" => () => square.SortingOrder = 5,
            "sorting layer" => () => square.SortingLayer = "UI",
            "enabled" => () => other.Enabled = true,
            "node layer" => () => square.Node.Layer = 3,
            "position" => () => square.Node.Position += Vector2.One,
            "plain component" => () => square.Node.Add<Marker>(),
            "active" => () => held.Node.SetActive(false),
            "active in a group" => () => grouped.Node.SetActive(false),
            "parent" => () => held.Node.SetParent(square.Node),
            "sibling" => () => next.Node.SiblingIndex = 0,
            "last sibling again" => () => next.Node.SiblingIndex = int.MaxValue,
            "parent in a group" => () => square.Node.SetParent(group),
            "new renderer" => () => Square(Blue),
            _ => () => grouped.SortingOrder = 5,
        };
        act();
        Loop.Step();
        // The order is brought up to date when it is read, so without this read the count could
        // not show a walk.
        _ = DrawOrder.Items;

        Assert.Equal(walks, DrawOrder.Current.Rebuilds > walked);
    }

    [Fact]
    public void AMovedOrEnabledRendererDrawsInItsNewPlace()
    {
        using var stage = new RenderStage();
        var red = Square(Red, order: 3);
        var green = Square(Green, order: 1);
        var blue = Square(Blue, order: 2);
        Shows(Red);

        green.SortingOrder = 4;
        Shows(Green);

        green.Enabled = false;
        Shows(Red);

        // Red falls to 1, below blue's 2, and then wins again through its layer with the order
        // still at 1.
        red.SortingOrder = 1;
        Shows(Blue);

        red.SortingLayer = "UI";
        Shows(Red);

        // Equal keys keep the order of the tree.
        (green.Enabled, green.SortingLayer, green.SortingOrder) = (true, "UI", 1);
        Shows(Green);
        Assert.Equal([blue, red, green], DrawOrder.Items.ToArray().Select(item => item.Drawable));
    }

    /// <summary>
    /// Keeps the order in which Raycast fills the list, so the frontmost drawable comes first.
    /// </summary>
    private static Drawable[] HitsAt(float x, float y)
    {
        var hits = new List<DrawItem>();
        DrawOrder.Raycast(new Vector2(x, y), hits);
        return [.. hits.Select(hit => hit.Drawable)];
    }

    /// <summary>
    /// Draws nothing, so adding it to a node must leave the order as it was.
    /// </summary>
    private sealed class Marker : Component;
}
