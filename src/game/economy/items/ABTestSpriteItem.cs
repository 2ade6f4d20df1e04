/*
 * Swaps an item's icon for the treatment sprite while the player is in the treatment cohort, and
 * otherwise behaves as a plain item.
 */
namespace Core.Items;

/// <summary>An item with another icon for one cohort of a test.</summary>
internal sealed class ABTestSpriteItem : Item
{
    private readonly string _abTestIDFragment = "";
    private readonly string _treatmentCohort = "B";
    private readonly Sprite? _treatmentSprite;

    [Inject] private KorvaneManager? _korvaneManager;

    public override Sprite? Sprite => TreatmentSprite ?? base.Sprite;

    private Sprite? TreatmentSprite => IsTreatmentCohort() ? _treatmentSprite : null;

    /// <summary>
    /// The treatment sprite replaces the picture of every named variant as well, whatever the id.
    /// </summary>
    public override SpriteData GetSpriteData(string? id) =>
        TreatmentSprite is { } sprite ? new SpriteData(base.GetSpriteData(id), sprite) : base.GetSpriteData(id);

    public bool IsTreatmentCohort() => _korvaneManager.IsInCohort(_abTestIDFragment, _treatmentCohort);
}
