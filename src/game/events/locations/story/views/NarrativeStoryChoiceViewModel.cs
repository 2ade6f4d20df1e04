namespace Game.EventLocations;

/// <summary>What one slot of the choice list shows and does.</summary>
internal sealed class NarrativeStoryChoiceViewModel
{
    public required NarrativeStoryChoiceConfig Choice { get; set; }

    public IReadOnlyList<ConsumablePack> PlayCost { get; set; } = [];

    public bool PlayAdCost { get; set; }

    public bool ShowPremiumTokenCost { get; set; }

    public bool Interactable { get; set; }

    /// <summary>The answer was taken away while the question stands: its slot keeps its place, empty and deaf.</summary>
    public bool Gone { get; set; }

    /// <summary>Called with the choice and the slot's reaction to the tap.</summary>
    public Func<NarrativeStoryChoiceConfig, Task, Task>? OnClick { get; set; }
}
