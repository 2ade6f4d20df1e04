/*
 * Puts a button on the gallery's shelf that opens the missions window. Build makes the node and
 * ties its click to OnClick. Whether it can be seen depends on IncentQuestTaskManager.IsActive,
 * read again on each UPDATED event and each change of the widget's state.
 */
using Game.Gallery;
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>The missions' button on the gallery's shelf, there only while the player has missions.</summary>
internal sealed class IncentQuestWidget : Widget
{
    public const string WidgetID = "IncentQuestWidget";

    /// <summary>
    /// Handed to the window's model, which the window reads for the popup_type of its analytics.
    /// </summary>
    internal string _popupType = "widget";

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private IncentQuestTaskManager _taskManager = null!;

    public override string ID => WidgetID;

    public static IncentQuestWidget Build()
    {
        var look = Kit.Group(Kit.Icon(QuestArt.Missions, 165).At(0, 16), Kit.Tag("incent.widget", Tone.Go, 190, 60).At(Anchor.LowerCenter))
            .Sized(MetaHUD.WidgetSize);
        var button = Kit.Pressable("Missions", look);
        var widget = button.Node.Add(new IncentQuestWidget());
        button.Clicked += widget.OnClick;
        return widget;
    }

    public void OnClick()
    {
        // While the tutorial lock holds, the tap is dropped and no window opens.
        if (!_tutorialLocker.Check())
            _windowManager.Show(new IncentQuestWindowModel(_popupType));
    }

    protected override void OnUpdateState(bool instant)
    {
        Canvas.SortingLayer = State is WidgetState.BackgroundFull or WidgetState.BackgroundPart ? UISortingLayer.HUDForeground : UISortingLayer.UIForeground;
        // Both conditions are needed, or a change of the shelf's state would bring back a button
        // that has no missions.
        Canvas.Enabled = State != WidgetState.Hidden && _taskManager.IsActive;
    }

    // Out of the shelf's row while there are no missions, so that it leaves no gap there.
    [Inject]
    [EventHandler(IncentQuestEvent.UPDATED)]
    private void OnQuestsUpdated()
    {
        Node.SetActive(_taskManager.IsActive);
        // Called by hand, because the missions can change while the widget's state does not, and
        // the canvas depends on both.
        OnUpdateState(instant: true);
    }
}
