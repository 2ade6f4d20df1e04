/*
 * Supplies the hints, lit anchors and hand size that PremiumEventsShopTutorial reads in its steps;
 * the third has no anchors here, because the script lights the discounted card it finds in the
 * open shop.
 */
using Game.Tutorials;

namespace Game.PremiumEventsShop;

internal sealed class PremiumEventsShopTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(PremiumEventsShopTutorial);

    /// <summary>The size of the hand that points at the widget.</summary>
    public Vector2 Step1HandScale { get; init; } = Vector2.One;

    public required string Step1Hint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step2Hint { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];

    public required string Step3Hint { get; init; }
}
