using Game.Tutorials;

namespace Module.Game.MetaGallery.Runtime.UI;

internal sealed partial class ModeTabsController
{
    /// <summary>How much of the list's top a replay mode's note covers.</summary>
    public const float NotesHeight = 170;

    /// <summary>The height of the row of the Stages and Completed tabs at the board's top, and its width.</summary>
    public const float TabsHeight = 150;
    public const float TabsWidth = 2 * TabOffset + TabWidth;

    private const float TabWidth = 656;
    private const float TabOffset = 336;
    private const float ModesHeight = 140;

    /// <param name="listArea">Is laid out under the tabs, lower while the row of modes shows.</param>
    public static ModeTabsController Build(Node listArea)
    {
        // A lesson's words never hide the way between the stages and the finished ones.
        var available = BuildTab("main.hud.tab.available", BoardTabs.AVAILABLE_STAGES).At(Anchor.UpperCenter, -TabOffset, -10);
        var completed = BuildTab("main.hud.tab.completed", BoardTabs.COMPLETED_STAGES, BoardTabs.COMPLETED_NO_MODS)
            .At(Anchor.UpperCenter, TabOffset, -10);
        // Locked, as the bar's locked tabs are, until a stage is finished.
        var padlock = Kit.Icon(Icons.Lock, 84).Named("Padlock").Node;
        padlock.SetParent(completed.Content);
        padlock.SiblingIndex = 0;
        available.Node.KeptClearOfWords();
        completed.Node.KeptClearOfWords();
        var modes = new Node("Modes").Band(Anchor.UpperCenter, 104, -TabsHeight, 55).AsRow(20).ShownIn(BoardTabs.COMPLETED_STAGES);

        var (high, low) = (new Node("High").Stretch(0, TabsHeight, 0, 0), new Node("Low").Stretch(0, TabsHeight + ModesHeight, 0, 0));
        listArea.Add(new StateViewPresetTransform { Default = high, [BoardTabs.COMPLETED_STAGES] = low });

        var amount = Kit.Caption(size: 60).Stretch(96, 0, 20, 4);
        amount.Node.Add(new StateViewTextColor { Default = Color.White, [CounterShort] = Tone.Stop.Top });
        var star = Kit.Icon(Icons.Star, 110).At(Anchor.MiddleLeft, -16, 4);
        var counter = Kit.Pressable("Mode stars", Kit.Pill(290).With(amount, star)).At(Anchor.MiddleRight, -30);
        var note = Kit.Message(size: 52).Aligned(Anchor.MiddleLeft).Stretch(44, 10, 360, 14);
        // Nor the modes, nor what the chosen one asks at the head of its pages: no line passes over them.
        modes.KeptClearOfWords(frame: true);
        var notes = Kit.Card(Tone.Plum, PageView.Width, NotesHeight - 14).Named("Notes").With(note, counter).At(Anchor.UpperCenter).Inactive();
        notes.Node.KeptClearOfWords(frame: true);

        var lockedText = Kit.Body(size: 72).Preferred(980);
        var locked = Kit.Panel(PageView.Width, 1000).Named("Locked mode").Inactive()
            .With(Kit.Column(60, Kit.Showcase(Icons.Lock, 520, 1160), lockedText));
        listArea.With(Kit.Group(notes, locked).Stretch().ShownIn(BoardTabs.COMPLETED_STAGES));

        var root = new Node("Tabs", high, low, listArea, modes, available, completed);
        var tabs = root.Add(new BoardTabs
        {
            _stateViewContainer = root.WithStates(BoardTabs.AVAILABLE_STAGES, BoardTabs.COMPLETED_STAGES, BoardTabs.COMPLETED_NO_MODS),
            _noAvailableStagesTooltipAnchor = completed.Node,
            _completedStagesAnchor = completed.Node,
        });
        var view = root.Add(new ModeTabsController
        {
            _boardTabs = tabs,
            _listView = modes.AsList(ModeTabButton.Address),
            _notesPanel = notes.Node,
            _modeNote = note.Localized(),
            _starsCounter = amount,
            _starsTooltipAnchor = counter.Node,
            _starsAnimator = star.Node.Add<Animator>().On(ReactTrigger, Motion.Bump(star.Node, 1.5f), then: "Idle"),
            _starsContainer = counter.Node.WithStates(CounterIdle, CounterShort),
            _lockedPanel = locked.Node,
            _lockedText = lockedText.Localized(),
            _completedLock = padlock,
            _completedCaption = completed.Caption.Target,
        });
        available.Clicked += view.SwitchToMain;
        completed.Clicked += view.SwitchToModes;
        counter.Clicked += view.ShowStarsTooltip;
        return view;
    }

    private static KitButton BuildTab(string caption, params string[] litIn)
    {
        var tab = Kit.Button(caption, Tone.Plum, TabWidth, 112);
        tab.Node.Add(new StateViewTone { Default = Tone.Plum, [litIn] = Tone.Gold });
        return tab;
    }
}
