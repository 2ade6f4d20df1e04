using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>The row of answers under a story's map: slots of the current choices, which hide as their choice goes.</summary>
internal sealed class NarrativeStoryChoiceListView : ListView
{
    public const string TUTORIAL_ANCHOR = "narrative_story_choices";

    /// <summary>The slot of a premium correct choice, when it looks different.</summary>
    internal AssetReference? _premiumElement;
    internal TutorialVeilDisplayElement? _tutorialAnchor;

    private Func<NarrativeStoryChoiceConfig, Task, Task>? _onClick;
    private List<NarrativeStoryChoiceConfig> _shown = [];

    public async Task Initialize(
        IEnumerable<NarrativeStoryChoiceConfig> choices,
        Func<NarrativeStoryChoiceConfig, IReadOnlyList<ConsumablePack>> getPlayCost,
        Func<NarrativeStoryChoiceConfig, bool> getPlayAdCost,
        Func<NarrativeStoryChoiceConfig, bool> canShowPremiumTokenCost,
        Func<NarrativeStoryChoiceConfig, bool> canInteract,
        Func<NarrativeStoryChoiceConfig, Task, Task> onClick)
    {
        SetupTutorialAnchor();
        _onClick = onClick;
        var list = choices.ToList();
        await PlayHideForRemovedChoices(list);
        var offered = list.Select(choice => choice.Id).ToHashSet(StringComparer.Ordinal);
        var models = Places(list).Select(choice => new NarrativeStoryChoiceViewModel
        {
            Choice = choice,
            PlayCost = getPlayCost(choice),
            PlayAdCost = getPlayAdCost(choice),
            ShowPremiumTokenCost = canShowPremiumTokenCost(choice),
            Interactable = offered.Contains(choice.Id) && canInteract(choice),
            Gone = !offered.Contains(choice.Id),
            OnClick = Click,
        }).ToList();
        _shown = [.. models.Select(model => model.Choice)];
        await Spawn<NarrativeStoryChoiceViewModel, NarrativeStoryChoiceSlotView>(models, GetAssetReference, DestroyToken);
    }

    // While a question stands, an answer taken away leaves its place empty rather than letting the others close up
    // under the pointer: a quick second tap lands on the answer it was aimed at.
    private List<NarrativeStoryChoiceConfig> Places(List<NarrativeStoryChoiceConfig> choices)
    {
        var shown = _shown.Select(choice => choice.Id).ToHashSet(StringComparer.Ordinal);
        return choices.Count > 0 && choices.All(choice => shown.Contains(choice.Id)) ? _shown : choices;
    }

    /// <summary>The anchors of the shown slots, in order, for the tutorials' hands.</summary>
    /// <summary>Where the answers on offer stand, their prices with them, in world space.</summary>
    public IEnumerable<Rect> SpokenOf() =>
        [.. ActiveInstances<NarrativeStoryChoiceSlotView>().Where(slot => slot.IsOffered && slot.Node.ActiveInHierarchy).Select(slot => slot.Node.WorldRect)];

    public IReadOnlyList<string> GetActiveChoiceTutorialAnchors() =>
        [.. ActiveInstances<NarrativeStoryChoiceSlotView>().Where(slot => slot.IsOffered).Select(slot => slot.TutorialAnchorId).OfType<string>().Where(id => id.Length > 0)];

    /// <summary>
    /// The anchors a lesson's hand rests on: of the shown answers, the right ones that ask for no more than the event's
    /// energy; else the right ones; else all of them.
    /// </summary>
    public IReadOnlyList<string> GetLessonChoiceTutorialAnchors()
    {
        var slots = ActiveInstances<NarrativeStoryChoiceSlotView>().Where(slot => slot.IsOffered && slot.TutorialAnchorId is { Length: > 0 }).ToList();
        var fit = slots.Where(slot => slot.SuitsALesson).ToList();
        if (fit.Count == 0)
            fit = [.. slots.Where(slot => slot.Model?.Choice.Result is not (null or NarrativeStoryChoiceResult.Wrong))];
        return fit.Count == 0 ? GetActiveChoiceTutorialAnchors() : [.. fit.Select(slot => slot.TutorialAnchorId!)];
    }

    private AssetReference? GetAssetReference(NarrativeStoryChoiceViewModel model) =>
        model.Choice.Result == NarrativeStoryChoiceResult.PremiumCorrect && _premiumElement.IsReferenceValid() ? _premiumElement : _element;

    private Task Click(NarrativeStoryChoiceConfig choice, Task reaction) => _onClick?.Invoke(choice, reaction) ?? Task.CompletedTask;

    private Task PlayHideForRemovedChoices(IReadOnlyList<NarrativeStoryChoiceConfig> choices)
    {
        var ids = choices.Select(choice => choice.Id).ToHashSet(StringComparer.Ordinal);
        return Task.WhenAll(ActiveInstances<NarrativeStoryChoiceSlotView>()
            .Where(slot => slot.IsOffered && (slot.ChoiceId is not { } id || !ids.Contains(id)))
            .Select(slot => slot.PlayHide(DestroyToken)));
    }

    private void SetupTutorialAnchor()
    {
        if (_tutorialAnchor is null)
        {
            _tutorialAnchor = Node.GetOrAdd<TutorialVeilDisplayElement>();
            Container?.Inject(_tutorialAnchor, TUTORIAL_ANCHOR);
        }

        _tutorialAnchor.SetId(TUTORIAL_ANCHOR);
    }
}
