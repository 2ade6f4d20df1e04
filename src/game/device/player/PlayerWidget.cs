/*
 * Shows the player's avatar and frame on the HUD with a marker for news, and opens the player
 * window when tapped. Build wires the node tree and the click; after injection, event handlers
 * keep the picture and the marker current. Both are read afresh from the managers each time, so
 * the widget holds no copy of the player's data.
 */
using Core.Tolmund;

namespace Game.Players;

/// <summary>The player's portrait on the HUD, which opens the player window.</summary>
internal sealed class PlayerWidget : Widget
{
    public const string WidgetID = "PlayerWidget";

    internal required Portrait _portrait;
    internal required Node _notificator;

    [Inject] private PlayerManager _playerManager = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private ITolmundManager _tolmundManager = null!;

    public override string ID => WidgetID;

    public static PlayerWidget Build()
    {
        var portrait = Portrait.Build(150);
        var marker = Kit.Badge(size: 56).At(56, 56);
        var button = Kit.Pressable("Player", Kit.Group(portrait, marker).Sized(150));
        var widget = button.Node.SortedOn(UISortingLayer.HUDForeground).Add(new PlayerWidget { _portrait = portrait, _notificator = marker });
        button.Clicked += widget.OnClick;
        return widget;
    }

    /// <summary>
    /// Opens the window only when the tutorial locker's Check returns false and the widget is fully
    /// shown, in the background or the foreground; a partly shown widget ignores the tap.
    /// </summary>
    public void OnClick()
    {
        if (!_tutorialLocker.Check() && State is WidgetState.BackgroundFull or WidgetState.ForegroundFull)
            _windowManager.Show(new PlayerWindowModel());
    }

    /// <summary>
    /// Moves the canvas between layers as the widget's state changes. A state outside the listed
    /// ones keeps the current layer.
    /// </summary>
    protected override void OnUpdateState(bool instant) => Canvas.SortingLayer = State switch
    {
        WidgetState.Hidden or WidgetState.Inactive => SortingLayers.Default,
        WidgetState.ForegroundFull or WidgetState.ForegroundPart => UISortingLayer.UIForeground,
        WidgetState.BackgroundFull or WidgetState.BackgroundPart => UISortingLayer.HUDForeground,
        _ => Canvas.SortingLayer,
    };

    /// <summary>
    /// Being both an injected method and an event handler, it paints the first portrait and
    /// repaints after each saved change.
    /// </summary>
    [Inject]
    [EventHandler(PlayerEvent.UPDATE)]
    private void Refresh()
    {
        _portrait.Show(_playerManager.Avatar, _playerManager.Frame).Forget();
        UpdateNotificator();
    }

    // Closing the player window is when avatars and frames have just been seen.
    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHiding(WindowModel model)
    {
        if (model is PlayerWindowModel)
            UpdateNotificator();
    }

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void UpdateNotificator() => _notificator.SetActive(_tolmundManager.IsActivateNotificator || _playerManager.HasNew);
}
