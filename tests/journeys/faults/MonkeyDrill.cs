namespace Gemlace.Journeys.Faults;

/// <summary>Hands that know nothing of the game do whatever they like to it.</summary>
public sealed class MonkeyDrill
{
    private const int CheckEvery = 50;

    private static readonly Vector2Int[] Sizes = [new(540, 960), new(400, 640), new(960, 540), new(720, 1280), new(320, 1000)];

    [Theory]
    [InlineData(5151)]
    [InlineData(6262)]
    public void RandomHandsLogNoExceptionAndNeverLeaveTheInputLocked(int seed)
    {
        var random = new Random(seed);
        using var game = Journey.Launch(Player.AtLevel(6));

        // The stand-in store's sheet has a button that declines the card, and a monkey presses it.
        game.Expect("[Purchase] Failure with reason: PaymentDeclined");
        for (var action = 1; action <= Drill.Rounds(400, 50_000); action++)
        {
            Act(game, random);
            game.Step(random.Next(0, 12));
            if (action % CheckEvery == 0)
                game.UntilInputIsOn();
        }

        game.Resize(540, 960);
        game.UntilInputIsOn();
        game.Picture($"faults/monkey-{seed}");
    }

    private static void Act(Journey game, Random random)
    {
        Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        switch (random.Next(100))
        {
            case < 55:
                game.ClickAt(Anywhere());
                break;
            case < 70:
                game.Drag(Anywhere(), Anywhere(), frames: random.Next(1, 15));
                break;
            case < 80:
                game.Press(Key.Escape);
                break;
            case < 85:
                var size = Sizes[random.Next(Sizes.Length)];
                game.Resize(size.X, size.Y);
                break;
            case < 90:
                game.Minimise(TimeSpan.FromSeconds(random.Next(0, 4 * 3600)));
                break;
            case < 93:
                game.Skip(TimeSpan.FromMinutes(random.Next(1, 26 * 60)));
                break;
            case < 95:
                // Mostly back, as a player who wants yesterday's rewards again does.
                game.ChangeDate(TimeSpan.FromMinutes(random.Next(-3 * 24 * 60, 24 * 60)));
                break;
            default:
                game.Wait(random.NextDouble() * 3);
                break;
        }
    }
}
