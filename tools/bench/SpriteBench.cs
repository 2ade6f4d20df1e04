/*
 * Times two ways of drawing the same 7200 swaying gems, by turns in each round: straight from an
 * atlas, and as scene nodes moved and drawn through the engine's loop. Both take their places from
 * PositionOf, which depends on the shared step count. The scene must be built before the rounds,
 * whose warm-up is dropped before the medians.
 */
namespace Gemlace.Bench;

/// <summary>The engine alone: a scene of moving sprites against a bare draw of as many.</summary>
internal sealed class SpriteBench(GameWindow window)
{
    private const int Columns = 60;
    private const int Count = 7200;
    private const int Side = 8;
    private const int WarmUpFrames = 120;
    private const int Frames = 120;

    private readonly SpriteRenderer[] _gems = new SpriteRenderer[Count];
    private int _step;

    public void Report()
    {
        using var run = Run.Begin();
        // Ties the scale to Side: an icon 64 pixels wide gets 64 / 8 = 8 pixels per unit.
        var gem = Icons.Gem.With(pixelsPerUnit: Icons.Gem.Size.X / Side);
        using var atlas = new BareAtlas(gem, Side, Count);
        BuildScene(gem);

        // In turns, so that other work on the machine weighs on both alike.
        var rounds = Enumerable.Range(0, WarmUpFrames + Frames)
            .Select(_ => (Bare: Figures.Milliseconds(() => atlas.Draw(window, PositionOf)), Scene: Figures.Milliseconds(MoveAndDraw)))
            .ToList()[WarmUpFrames..];
        Figures.Print("sprites_ms", rounds.Select(round => round.Scene).Median());
        Figures.Print("sprites_ratio", rounds.Select(round => round.Scene).Median() / rounds.Select(round => round.Bare).Median());
        // Measured after the rounds, when MoveAndDraw no longer moves the gems.
        Figures.Print("sprites_rest_bytes", Figures.BytesPerFrame(window, Frames));
    }

    private void BuildScene(Sprite gem)
    {
        Scene.Add(new Node("Camera")).At(Screen.Width / 2f, Screen.Height / 2f)
            .Add(new Camera { Size = Screen.Height / 2f, Background = Color.Black });
        var board = new Node("Board");
        for (var i = 0; i < Count; i++)
            board.With(_gems[i] = new Node("Gem").Add(new SpriteRenderer { Sprite = gem }));
        Scene.Add(board);
    }

    /// <summary>
    /// Integer division picks the row: index 61 is column 1, row 1, so y is 23.7 and x sways by 3
    /// around 20.5.
    /// </summary>
    private Vector2 PositionOf(int index) =>
        new(index % Columns * 8.5f + 12 + 3 * MathF.Sin(_step * 0.1f + index), index / Columns * 7.7f + 16);

    private void MoveAndDraw()
    {
        // Only the scene's turn advances the step, so the bare draw before it uses the previous
        // round's positions.
        _step++;
        for (var i = 0; i < Count; i++)
            _gems[i].Node.LocalPosition = PositionOf(i);
        Loop.Step();
        window.Draw(FrameRenderer.Draw);
    }
}
