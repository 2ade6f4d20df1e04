namespace Game.MiniGames.Plinko;

/// <summary>
/// The developer's panel for the board: it drops many extra balls at once with one tension, through the plunger's
/// own force rule, and counts where they land. The extra balls score nothing.
/// </summary>
internal sealed class PlinkoPhysicsDebugController(WindowManager windowManager) : ICheatProvider
{
    public const int MostBalls = 1000;

    private const float TensionStep = 0.25f;

    private readonly List<PlinkoBall> _spawned = [];
    private readonly SortedDictionary<float, int> _counters = [];

    public int Priority => 41;

    public int SpawnCount { get; set => field = Math.Clamp(value, 1, MostBalls); } = 10;

    public float Tension { get; set => field = Math.Clamp(value, 0, 1); } = 0.25f;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (Window is not { } window)
                yield break;

            var count = new CheatItem.Text(SpawnCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var tension = new CheatItem.Text(TensionText);
            yield return new CheatList("Plinko physics",
            [
                new CheatItem.Text("DEBUG"),
                new CheatItem.Text("Controls:"),
                new CheatItem.GroupH(
                    new CheatItem.Button("Launch Balls", () => Populate(window)), new CheatItem.Button("Clear", Clear),
                    new CheatItem.Button("<", () => count.Value = Step(-1)), count, new CheatItem.Button(">", () => count.Value = Step(1))),
                new CheatItem.GroupH(
                    new CheatItem.Button("<", () => tension.Value = Nudge(-TensionStep)), tension,
                    new CheatItem.Button(">", () => tension.Value = Nudge(TensionStep))),
                new CheatItem.Text("Stats:"),
                new CheatItem.Text(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Total balls: {0}", _spawned.Count + 1)),
                .. _counters.Select(entry => new CheatItem.Text(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "Trigger with multiplier x{0:0.0} - {1}", entry.Key, entry.Value))),
            ]);
        }
    }

    private PlinkoMainWindow? Window => windowManager.TryGet<PlinkoMainWindow>(out var window) ? window : null;

    private string TensionText => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tension: {0}", Tension);

    /// <summary>1, or 10 with Shift held, 100 with Control, 1000 with both.</summary>
    public static int SpawnStep(bool shift, bool control) => (shift, control) switch
    {
        (true, true) => 1000,
        (false, true) => 100,
        (true, false) => 10,
        _ => 1,
    };

    private string Step(int sign)
    {
        SpawnCount += sign * SpawnStep(Input.GetKey(Key.Shift), Input.GetKey(Key.Control));
        return SpawnCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private string Nudge(float delta)
    {
        Tension += delta;
        return TensionText;
    }

    /// <summary>Spawns the count of balls, and launches every extra ball there is.</summary>
    public CheatAction Populate(PlinkoMainWindow window)
    {
        _spawned.RemoveAll(ball => !ball.IsAlive());
        for (var i = 0; i < SpawnCount && _spawned.Count < MostBalls; i++)
        {
            var ball = window.SpawnDebugBall();
            ball.Landed += multiplier => _counters[multiplier] = _counters.GetValueOrDefault(multiplier) + 1;
            _spawned.Add(ball);
        }

        foreach (var ball in _spawned)
            window.LaunchDebugBall(ball, Tension);
        return CheatAction.Hide;
    }

    public CheatAction Clear()
    {
        foreach (var ball in _spawned.Where(ball => ball.IsAlive()))
            ball.Node.DestroyNow();
        _spawned.Clear();
        _counters.Clear();
        return CheatAction.None;
    }
}
