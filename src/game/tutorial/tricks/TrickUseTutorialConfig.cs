namespace Game.Tutorials;

internal abstract class TrickUseTutorialConfig : CoreTutorialBaseConfig
{
    /// <summary>A hard tutorial dims all but the trick's button and waits for it; a soft one ends at any press.</summary>
    public bool IsHard { get; init; }

    public required ItemReference Item { get; init; }

    public required Template<TutorialHand> HandTemplate { get; init; }

    /// <summary>The side the hand presses from where two sides hide as little; a negative height points from above.</summary>
    public Vector2 HandScale { get; init; } = Vector2.One;

    /// <summary>A text key; empty for no hint.</summary>
    public string HintText { get; init; } = "";

    public string HintAnchor { get; init; } = BoardTutorialAnchors.RoomText;

    public string StartAnalyticsKey { get; init; } = "";

    public string EndAnalyticsKey { get; init; } = "";
}
