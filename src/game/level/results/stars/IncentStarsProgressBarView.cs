/*
 * Shows the current level's star progress in the HUD and opens the star window on a click.
 * UpdateView pulls all its values from the manager, both on enabling and on each update event
 * heard, so it keeps no copy that could go stale.
 */
namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The HUD's bar of checkpoints. A click opens the star window.</summary>
internal sealed class IncentStarsProgressBarView : Component, IEventListener
{
    internal required Node _root;
    internal required IncentStarsCheckpointsBar _bar;
    internal float _barWidthPerStar = 174;
    internal float _barWidthOffset = 44;

    /// <summary>
    /// Stays null where no manager is registered; the view then hides its button and clicks do
    /// nothing.
    /// </summary>
    [Inject(Optional = true)] private GameplayIncentStarsManager? _manager = null;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public bool IsListenerActive => !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public static Node Build()
    {
        var bar = IncentStarsCheckpointsBar.Build(height: 54, Palette.Ink, highlightCurrent: false);
        var fit = Kit.Group(bar).Stretch().Add(new ScaleToFit { Content = bar, Margin = new Vector2(50, 0) });
        var button = Kit.Pressable("Incent stars", Kit.Group(fit).Sized(700, 130));
        var view = Kit.Group(button).Add(new IncentStarsProgressBarView { _root = button, _bar = bar });
        button.Clicked += view.OnClick;
        return view;
    }

    public void OnClick()
    {
        if (!_tutorialLocker.Locked)
            _manager?.OpenAdStarsWindow(fromHud: true).Forget();
    }

    // Updates are not heard while the HUD is hidden.
    protected override void OnEnable() => UpdateView();

    [EventHandler(IncentStarsEvent.UPDATE)]
    private void UpdateView()
    {
        // Hides the button below this node, not the node itself: the listener counts as active
        // only while its node is, so a later update can still bring the button back.
        _root.SetActive(_manager is { IsActiveOnLevel: true });
        if (_manager is not { IsActiveOnLevel: true } stars)
            return;

        // The extra one stands for the goal star: 3 extra stars give 44 + 174 * 4 = 740.
        _bar.SetWidth(_barWidthOffset + _barWidthPerStar * (stars.ExtraStarsCount + 1));
        _bar.Setup(stars.CheckpointRatios, stars.GetProgress(), stars.ReachedCheckpoints, stars.ClaimedStars, instant: false);
    }
}
