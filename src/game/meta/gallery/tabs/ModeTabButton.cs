/*
 * Draws one replay mode's tab from its model, as an item of a list that builds it through the
 * template method. UpdateState turns the mode's two unlock flags and the model's selection into
 * one visual state. Whoever changes IsSelected has to call it afterwards, since the model raises
 * no event. A click only runs the model's callback, so the tab never selects itself.
 */
using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The tab of one replay mode. It looks locked until the player has been shown its unlocking.</summary>
internal sealed class ModeTabButton : ListViewComponent<ModeTabButtonModel>
{
    public const string Address = "gallery/ModeTabButton";

    private const string Active = "Active", Inactive = "Inactive", Locked = "Locked", ActiveLocked = "ActiveLocked";
    private const string UnlockTrigger = "on";

    internal required LocalizationModule _localization;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _animator;
    internal required Node _trailAnchor;

    public Node TrailAnchor => _trailAnchor;

    /// <summary>
    /// The arms are tried in order. A mode that is unlocked but not yet presented shows Locked even
    /// when selected; after ShowUnlock the same selected tab becomes Active.
    /// </summary>
    public void UpdateState() => _stateViewContainer.State = Model switch
    {
        { Mode.IsUnlocked: false } => Model.IsSelected ? ActiveLocked : Locked,
        { Mode.IsUnlockPresented: false } => Locked,
        _ => Model.IsSelected ? Active : Inactive,
    };

    public void OnClick() => Model.OnModeSelected?.Invoke(Model.Mode);

    public void ShowUnlock()
    {
        // Set before UpdateState, which would otherwise choose Locked again and keep the padlock
        // up.
        Model.Mode.IsUnlockPresented = true;
        UpdateState();
        _animator.SetTrigger(UnlockTrigger);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _localization.UpdateKey($"main.hud.tab.completed.{Model.Mode.Id}");
        UpdateState();
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static ModeTabButton Build()
    {
        var button = Kit.Button(Icons.Lock, default, Tone.Plum, 420, 104);
        var padlock = button.Content.Find("Icon")!.ShownIn(Locked, ActiveLocked);
        button.Node.Add(new StateViewTone { Default = Tone.Plum, [Active, ActiveLocked] = Tone.Neutral });
        button.Node.Preferred(420, 104).AtLeast(240, 104);

        var view = button.Node.Add(new ModeTabButton
        {
            _localization = button.Caption,
            _stateViewContainer = button.Node.WithStates(Inactive, Active, Locked, ActiveLocked),
            _animator = button.Node.Add<Animator>().On(UnlockTrigger, Motion.Bump(button.Node, 1.25f), then: "Idle"),
            _trailAnchor = padlock,
        });
        button.Clicked += view.OnClick;
        return view;
    }

    [EventHandler(MetaGalleryEvent.MODES_CHEAT_UPDATE)]
    private void CheatRefresh()
    {
        // UpdateState reads Model without a null check, so a tab that has no model is passed over.
        if (Model is not null)
            UpdateState();
    }
}
