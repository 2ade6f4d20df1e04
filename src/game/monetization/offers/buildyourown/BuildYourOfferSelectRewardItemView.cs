/*
 * Draws one reward card whose look is also its selection state. SelectReward, UnselectReward and
 * DisableReward write the state container, and SelectReward reads it back to refuse a second
 * selection. A press on the card only calls Clicked, which the select window sets once it has
 * spawned the cards.
 */
namespace Game.Offers;

/// <summary>One of the rewards to choose from.</summary>
internal sealed class BuildYourOfferSelectRewardItemView : RewardEntryView
{
    public const string Template = "offers/BuildYourOfferChoice";
    public const string DEFAULT_STATE = "Default";
    public const string SELECTED_STATE = "Selected";

    /// <summary>Only a look: such a reward can still replace that of the active slot.</summary>
    public const string DISABLED_STATE = "Disabled";

    public const float Side = 270;

    internal required StateViewContainer _selectRewardStateViewContainer;

    public Action? Clicked { get; set; }

    /// <summary>False when it is selected already.</summary>
    public bool SelectReward()
    {
        // Only the selected look refuses. A card in the disabled look passes this test and turns
        // selected, which is what lets it replace another once the set is full.
        if (_selectRewardStateViewContainer.State == SELECTED_STATE)
            return false;

        _selectRewardStateViewContainer.State = SELECTED_STATE;
        return true;
    }

    public void UnselectReward() => _selectRewardStateViewContainer.State = DEFAULT_STATE;

    public void DisableReward() => _selectRewardStateViewContainer.State = DISABLED_STATE;

    [Template(Template)]
    private static Node BuildChoice()
    {
        var icon = Kit.Icon((Sprite?)null, 180).At(0, 28);
        var amount = Kit.Caption(size: 68).Sized(Side - 20, 84).At(Anchor.LowerCenter, 0, 10);
        var tick = Kit.Icon(Icons.Check, 100).At(Anchor.UpperRight, 16, 16).ShownIn(SELECTED_STATE);
        var card = Kit.Card(Tone.Neutral, Side, Side).Node.With(icon, amount, tick);
        card.Add(new StateViewTone { Default = Tone.Neutral, [SELECTED_STATE] = Tone.Go, [DISABLED_STATE] = Tone.Muted });

        var button = Kit.Pressable("Choice", card);
        var root = Kit.Group(button).Sized(Side);
        var states = root.WithStates(DEFAULT_STATE, SELECTED_STATE, DISABLED_STATE);
        var view = root.Add(new BuildYourOfferSelectRewardItemView { _image = icon, _label = amount, _selectRewardStateViewContainer = states });
        // Clicked is looked up at each press, because it is set only after the view has been
        // built. Until then a press does nothing.
        button.Clicked += () => view.Clicked?.Invoke();
        return view;
    }
}
