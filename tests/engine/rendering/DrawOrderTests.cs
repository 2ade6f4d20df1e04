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

        square.SortingOrder = 1;
        holder.SortingLayer = "HUD";
        Shows(Green);

        holder.OverrideSorting = true;
        square.SortingOrder = int.MaxValue;
        Shows(Red);

        square.SortingLayer = "HUDForeground";
        square.SortingOrder = int.MinValue;
        Shows(Green);

        square.Enabled = false;
        stage.Canvas.Enabled = false;
        Shows(Color.Black);
    }

    [Fact]
    public void ASortingGroupSortsAsOne()
    {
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
        stage.Camera.LayerMask = Camera.MaskOf(0);
        var front = Add(new Camera { Size = 50, Depth = 1, LayerMask = Camera.MaskOf(5) }).At(50, 50);
        Square(Red, order: 9);
        var square = Square(Green);
        square.Node.Layer = 5;
        Shows(Green);
        Assert.Same(front, Camera.For(square));

        front.Depth = -1;
        Shows(Red);
    }

    [Fact]
    public void HitsRunFrontToBackThroughGroupsAndMasks()
    {
        using var stage = new RenderStage();
        var back = Add(new Graphic(), stage.Canvas).Stretch();
        var mask = Add(new RectMask { Radius = 20 }, stage.Canvas).Sized(40);
        var outer = mask.Node.Add(new CanvasGroup());
        var front = Add(new Image { Color = Red }, mask).Sized(100);
        front.Node.LocalScale = new Vector2(-1, 1);

        Assert.Equal([front, back], HitsAt(50, 50));
        Assert.Equal([back], HitsAt(32, 32));
        Shows((50, 50, Red), (32, 32, Color.Black), (20, 50, Color.Black));

        (outer.BlocksRaycasts, outer.Alpha) = (false, 0.5f);
        var inner = front.Node.Add(new CanvasGroup { Alpha = 0.5f });
        Assert.Equal([back], HitsAt(50, 50));
        Shows(new Color(0.25f, 0, 0));

        inner.IgnoreParentGroups = true;
        front.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Equal([front, back], HitsAt(20, 50));
        Shows((20, 50, new Color(0.5f, 0, 0)));
    }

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
        Assert.True(Vector2.Distance(stage.Camera.ScreenToWorld(Vector2.Zero), node.WorldRect.Min) < 0.001f);
        Assert.True(Vector2.Distance(Screen.Size, stage.Camera.WorldToScreen(node.WorldRect.Max)) < 0.01f);
    }

    [Fact]
    public void AViewKeepsItsShapeWhileItWaitsForAParent()
    {
        using var stage = new RenderStage();
        var view = Scene.Add(new Node().Sized(10, 20));
        view.Add<Canvas>();
        view.SetParent(stage.Canvas);
        Loop.Step();

        Assert.Equal(new Vector2(10, 20), view.Size);
    }

    private static Drawable[] HitsAt(float x, float y)
    {
        var hits = new List<DrawItem>();
        DrawOrder.Raycast(new Vector2(x, y), hits);
        return [.. hits.Select(hit => hit.Drawable)];
    }
}
