using Gemlace.Server;

namespace Gemlace.Testing;

/// <summary>Who a journey plays as, and on what. Features add their own preparations as extension members.</summary>
internal sealed record Player
{
    /// <summary>An ordinary install with no progress.</summary>
    public static Player New { get; } = new();

    public bool IsDeveloper { get; init; }

    public Vector2Int ScreenSize { get; init; } = new(540, 960);

    /// <summary>The device's language, which a new profile takes as its own.</summary>
    public string Language { get; init; } = "en";

    public DateTime StartUtc { get; init; } = new VirtualClock().UtcNow;

    /// <summary>A server that outlives the journey, to play on a second device. Null gives the journey its own.</summary>
    public GameServer? Server { get; init; }

    /// <summary>
    /// Whether the journey keeps all the game logs and every request its server hears, for checking them. A long run
    /// that is measured keeps only the latest log entries, as the game's own memory is what it measures.
    /// </summary>
    public bool KeepsRecords { get; init; } = true;

    /// <summary>Players with different seeds have different luck, and profiles that can be told apart.</summary>
    public int Seed { get; init; }

    /// <summary>Asked of each tutorial's script class. By default the player has completed them all.</summary>
    public Func<Type, bool> MeetsTutorial { get; init; } = _ => false;

    /// <summary>Asked of each offer's name. By default the player is made no offers.</summary>
    public Func<string, bool> MeetsOffer { get; init; } = _ => false;

    /// <summary>Asked of each live-side event's campaign type, supertype or feature name. By default the player meets none.</summary>
    public Func<string, bool> MeetsEvent { get; init; } = _ => false;

    /// <summary>The kind of reward box in the levels that have one. By default it is unset, and no box appears.</summary>
    public Game.RewardBox.RewardBoxType RewardBox { get; init; }

    /// <summary>Starts something in place of the game, such as the <see cref="UIBench"/>.</summary>
    public Action? Launcher { get; init; }

    /// <summary>Runs before every launch, when the stand-ins exist and the game doesn't yet.</summary>
    public Action<Journey>? Setup { get; private init; }

    /// <summary>Runs once in a first launch, which is then closed, so the journey begins from what it saved.</summary>
    public Action<Journey>? Preparation { get; private init; }

    /// <summary>Whether the daily gift opens unasked. For most journeys it would only be in the way.</summary>
    public bool MeetsDailyGift { get; init; }

    public Player AsDeveloper() => this with { IsDeveloper = true };

    public Player BeforeLaunch(Action<Journey> setup) => this with { Setup = Setup + setup };

    public Player Prepared(Action<Journey> preparation) => this with { Preparation = Preparation + preparation };
}
