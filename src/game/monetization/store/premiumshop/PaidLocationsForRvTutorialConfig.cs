using Game.Tutorials;

namespace Game.PremiumEventsShop;

internal sealed class PaidLocationsForRvTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(PaidLocationsForRvTutorial);

    /// <summary>Tutorials whose completion makes this one unnecessary.</summary>
    public IReadOnlyList<TutorialScriptReference> SimilarTutorials { get; init; } = [];

    public required string Step1Hint { get; init; }

    public required string Step2Hint { get; init; }

    /// <summary>Where the hand of step 2 points when the event's screen offers no choices to pay with a video.</summary>
    public string Step2AdvisorAnchor { get; init; } = "";

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];

    public Vector2 HandScale { get; init; } = Vector2.One;
}
