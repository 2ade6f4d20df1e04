namespace Game.MiniGames.Plinko;

/// <summary>
/// The developer's panel for the board: it drops many extra balls at once with one tension, through the plunger's
/// own force rule, and counts where they land. The extra balls score nothing.
/// </summary>
internal sealed class PlinkoPhysicsDebugController(WindowManager windowManager) : ICheatProvider
{
    public const int MostBalls = 1000;

    private const float TensionStep = 0.25f;

    // From this many balls at once, making them costs a collection.
    private const int ManyBalls = 100;

    private readonly List<PlinkoPhysicsWorldObject> _spawnedDebugObjects = [];
    private readonly SortedDictionary<float, int> _counters = [];

    public int Priority => 41;

    public int SpawnCount { get; set => field = Math.Clamp(value, 1, MostBalls); } = 10;

    public float Tension { get; set => field = Math.Clamp(value, 0, 1); } = 0.25f;

    /// <summary>The open window's board, if there is one.</summary>
    public PlinkoPhysicsWorldContainer? ContainerInstance =>
        windowManager.TryGet<PlinkoMainWindow>(out var window) ? window.Container : null;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (ContainerInstance is not { } board)
            {
                Clear();
                yield break;
            }

            var count = new CheatItem.Text(SpawnCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var tension = new CheatItem.Text(TensionText);
            yield return new CheatList("Plinko physics",
            [
                new CheatItem.Text("DEBUG"),
                new CheatItem.Text("Controls:"),
                new CheatItem.GroupH(
                    new CheatItem.Button("Launch Balls", Populate), new CheatItem.Button("Clear", Clear),
                    new CheatItem.Button("<", () => count.Value = Step(-1)), count, new CheatItem.Button(">", () => count.Value = Step(1))),
                new CheatItem.GroupH(
                    new CheatItem.Button("<", () => tension.Value = Nudge(-TensionStep)), tension,
                    new CheatItem.Button(">", () => tension.Value = Nudge(TensionStep))),
                new CheatItem.Text("Stats:"),
                new CheatItem.Text(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Total balls: {0}", board.BallObjects.Count)),
                .. _counters.Select(entry => new CheatItem.Text(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "Trigger with multiplier x{0:0.0} - {1}", entry.Key, entry.Value))),
            ]);
        }
    }

    private string TensionText => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tension: {0}", Tension);

    /// <summary>1, or 10 with Shift held, 100 with Control, 1000 with both.</summary>
    public static int SpawnStep(bool shift, bool control) => (shift, control) switch
    {
        (true, true) => 1000,
        (false, true) => 100,
        (true, false) => 10,
        _ => 1,
    };

    /// <summary>Spawns the count of balls, and launches every extra ball there is.</summary>
    public CheatAction Populate()
    {
        if (ContainerInstance is not { } field)
            return CheatAction.None;

        _spawnedDebugObjects.RemoveAll(ball => !ball.IsAlive());
        var spawned = 0;
        for (; spawned < SpawnCount && _spawnedDebugObjects.Count < MostBalls; spawned++)
            _spawnedDebugObjects.Add(SpawnObject(field, PlinkoPhysicsWorldContainer.DebugBallAddress));
        // Hundreds of new balls are megabytes of young objects that the next collection, whenever it comes, must
        // carry into an older generation: that collection is taken now, in the frame that is already long with
        // making them, rather than in one of the frames they fly through.
        if (spawned >= ManyBalls)
            GC.Collect(1);

        foreach (var ball in _spawnedDebugObjects)
            LaunchObject(field, ball, Tension);
        return CheatAction.Hide;
    }

    public CheatAction Clear()
    {
        foreach (var ball in _spawnedDebugObjects.Where(ball => ball.IsAlive()))
            DestroyObject(ball);
        _spawnedDebugObjects.Clear();
        _counters.Clear();
        return CheatAction.None;
    }

    /// <summary>A copy of the ball at the primary one, counted among the board's balls.</summary>
    public static PlinkoPhysicsWorldObject SpawnObject(PlinkoPhysicsWorldContainer field, string template)
    {
        var primary = field.PrimaryBall;
        var node = Assets.Get<Template>(template).Instantiate(primary.Node.Parent);
        node.Name = $"{node.Name}_{Rng.Range(0, int.MaxValue)}";
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (primary.Node.LocalPosition, 0, Vector2.One);
        var ball = node.Require<PlinkoPhysicsWorldObject>();
        field.RegisterBallObject(ball);
        return ball;
    }

    public void DestroyObject(PlinkoPhysicsWorldObject target)
    {
        ContainerInstance?.UnregisterBallObject(target);
        target.Node.DestroyNow();
    }

    /// <summary>Through the plunger's own force rule; the real ball goes back to its seat each time.</summary>
    public static void LaunchObject(PlinkoPhysicsWorldContainer field, PlinkoPhysicsWorldObject target, float tension)
    {
        var resting = field.PrimaryBall.Body is { Simulated: false };
        PlinkoPlungerLauncher.SnapObjectTo(target, field.WorldSpawnTransform);
        if (target.Body is { } body)
            body.Simulated = true;
        field.LauncherObject.LaunchObject(field, target, tension);
        field.ResetPrimaryBall();
        if (resting && field.PrimaryBall.Body is { } primary)
            primary.Simulated = false;
    }

    /// <summary>Counts a landing of an extra ball by its slot's multiplier.</summary>
    public void OnInteraction(IPlinkoModel model)
    {
        if (model is FinishTriggerModel slot)
            _counters[slot.Multiplier] = _counters.GetValueOrDefault(slot.Multiplier) + 1;
    }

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
}
