using Game.Offers;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>What the win screens share: a dialog under a crown of stars, the reward list and the row of buttons.</summary>
internal sealed class WinScreenParts
{
    /// <summary>The module root under the rewards, for an event's score or result.</summary>
    public const string ModuleRoot = "root";

    /// <summary>The module root at the top of the dialog, above the picture, for a competition's standing.</summary>
    public const string TopRoot = "winscreen.top";

    private const string WatchText = "win.watch";
    private const string TicketText = "win.watch.ticket";
    private const string TicketNoteText = "win.watch.ticket.note";
    private const string TicketGivesText = "win.watch.ticket.gives";
    private const string TicketGiftText = "win.watch.ticket.gift";
    private const string VideoGivesText = "win.watch.video";

    private const float ButtonWidth = 650;
    private const float ButtonHeight = 230;
    private const float ButtonScale = 0.76f;

    // The smallest the dialog is drawn, as a share of its size: a short window takes up to a sixth off it.
    private const float SmallestDialogScale = 5f / 6;

    // How far the pane beside the dialog reaches round its picture, and its plum rim.
    private const float WingReach = 80;
    private const float WingRim = 40;

    private const float NoteSize = 52;
    private const float NoteSmallest = 50;
    private const float NoteHeight = 190;

    /// <summary>Four rewards at their full size; more go on to a second row, which the seat makes room for.</summary>
    private const float RewardsRowWidth = 1480;
    private const float RewardsRowSpacing = 24;
    private const float RewardsRowHeight = 170;

    /// <summary>The smallest size of an ad button's caption in the row of buttons, for the words to be never under the
    /// smallest type as drawn.</summary>
    public static float AdCaptionSmallest => MathF.Ceiling(Kit.SmallestType / (ButtonScale * SmallestDialogScale));

    /// <param name="crown">Stands on top of the dialog.</param>
    /// <param name="showpiece">Fills the dialog above the rewards.</param>
    /// <param name="nextText">The caption of the button that goes on.</param>
    public WinScreenParts(LocalizationText title, Node crown, Node showpiece, LocalizationText nextText)
    {
        Next = Button(nextText);
        WatchAd = Kit.AdButton(WatchText, ButtonWidth, ButtonHeight).At(WinScreenLayout.ButtonShift, 0);
        AdsButton = WatchAd.WithPlacement();
        // The ticket's words are long for one line: they wrap onto two rather than shrink, so that as drawn, on a
        // button drawn smaller and in a dialog drawn smaller still, they are never under the smallest type.
        var caption = WatchAd.Caption.Target;
        (caption.Wrap, caption.MinFontSize) = (true, AdCaptionSmallest);
        AdsButton.OnStatusChanged += _ => ShowAdBonus(_adBonus, _adMultiplier);
        ButtonGroup = Kit.Group(Next);
        CoinShowerRoot = Kit.Row().AsModuleRoot(CoinShowerWinInjection.Root).At(WinScreenLayout.ButtonShift, 0).Inactive();
        // A level that pays many events' currencies at once sets them out on two even rows, and shrinks them to the
        // panel rather than spill over it; one row alone would shrink them past reading, and so would two squeezed
        // into the height of one.
        RewardsListView = new Node("Rewards").Add(new WrapLayoutGroup { Spacing = 36, RowSpacing = RewardsRowSpacing, MaxRowWidth = RewardsRowWidth, CenterRows = true })
            .Node.FitContent().AsList(WinScreenRewardItemView.LineAddress);

        var rewardsSeat = Kit.Group(RewardsListView.Node).Sized(DialogFrame.ContentWidth, RewardsRowHeight);
        rewardsSeat.Add(new RewardsSeat { Rows = RewardsListView.Node, Lowest = RewardsRowHeight, Highest = 2 * RewardsRowHeight + RewardsRowSpacing });
        rewardsSeat.Add(new ScaleToFit { Content = RewardsListView.Node, Margin = Vector2.Zero });

        // Says what the ticket on the ad button does, for a player who meets one there before any other, or what a
        // reward is for that no open feature has explained yet.
        // The dialog is drawn scaled to the window, which can take a sixth off it: the note wraps onto a third line
        // rather than shrink, so that as drawn it is never under the smallest type.
        var note = Kit.Body(TicketNoteText, NoteSize);
        note.MinFontSize = NoteSmallest;
        _noteText = note.Localized();
        _noteLabel = note.Node;
        TicketNote = Kit.Group(note.Node.Stretch()).FixedSize(DialogFrame.ContentWidth - 80, NoteHeight)
            .Named("Ticket note").Inactive();
        var rewards = Kit.Column(8, Kit.Body("win.reward", 72), rewardsSeat, TicketNote, Kit.Column(16).AsModuleRoot(ModuleRoot));
        var buttons = Kit.Group(Kit.Group(ButtonGroup, WatchAd, CoinShowerRoot).Scaled(ButtonScale))
            .Sized(DialogFrame.ContentWidth, ButtonHeight * ButtonScale);
        var top = Kit.Column(16).AsModuleRoot(TopRoot);
        // The showpiece stands in the dialog in a tall window, and beside it in a wide one, where the dialog keeps the
        // height for its words.
        var seat = Kit.Group(showpiece).Sized(showpiece.Width, showpiece.Height).Named("Showpiece seat");
        Frame = Kit.DialogFrame(title, DialogFrame.StandardWidth, top, seat, rewards, buttons).At(0, -WinScreenLayout.FrameDrop);
        Frame.With(Kit.Group(crown).Sized(0).At(Anchor.UpperCenter, 0, 250).IgnoreLayout());
        // Beside the dialog the picture stands on a pane of the dialog's own cream and plum, so that it reads as a part
        // of the win's window rather than a card left lying on the board.
        var sheet = Kit.Shape(Tone.Cream.Top, 0, 0, 64).Stretch(WingRim);
        sheet.BottomFill = Tone.Cream.Bottom;
        var wing = new Node("Wing", sheet).Stretch(-WingReach).Add(new Slab { Tone = Tone.Plum, Radius = 90 }).Node;
        var side = Kit.Group(wing).Sized(showpiece.Width, showpiece.Height).Named("Showpiece beside").Inactive();

        var pop = Kit.Group(Frame, side);
        var rays = Kit.Rays(3400, Color.White.WithAlpha(0.16f));
        var composition = Kit.Group(rays, pop, Kit.Confetti(70).At(-520, 820), Kit.Confetti(70).At(520, 820)).Named("Composition");
        // The crown of stars keeps below the counters that the screen raises, on a short window too.
        var area = new Node("Available area").Stretch(0, Kit.CounterRowHeight, 0, 0);

        Shell = Kit.Veiled(area, composition);
        Shell.Animator = Shell.Root!.Animated(Motion.PopIn(pop).Alpha(rays, 0, 1), Motion.FadeOut(composition));
        ModuleInjector = Shell.Node.Add<UIModuleInjector>();
        Layout = Shell.Add(new WinScreenLayout
        {
            _availableArea = area,
            _composition = composition,
            _frame = Frame.Node,
            _showpiece = showpiece,
            _showpieceSeat = seat,
            _showpieceBeside = side,
            _buttonGroup = ButtonGroup,
            _buttonRow = buttons,
            _adButton = WatchAd,
            _alternateAdButton = CoinShowerRoot,
            _noteRoom = TicketNote,
        });
    }

    public UIContainer Shell { get; }

    public DialogFrame Frame { get; }

    public WinScreenLayout Layout { get; }

    public UIModuleInjector ModuleInjector { get; }

    public ListView RewardsListView { get; }

    /// <summary>Holds the button that leads on, and makes way for the ad button.</summary>
    public Node ButtonGroup { get; }

    public KitButton Next { get; }

    public KitButton WatchAd { get; }

    public AdvertPlacementView AdsButton { get; }

    /// <summary>The screen's own buttons: those that lead on, the ad button and the close button.</summary>
    public IEnumerable<KitButton> Buttons =>
        [.. ButtonGroup.GetAllInChildren<KitButton>(includeInactive: true), WatchAd, Frame.Close];

    /// <summary>Its parameter is what the next ad adds.</summary>
    public LocalizationModule MultiplierText => WatchAd.Caption;

    private int _adBonus;
    private int _adMultiplier;
    private readonly LocalizationModule _noteText;
    private readonly Node _noteLabel;
    private bool _noteRoomTaken;
    private bool _ticketNoteWanted;
    private bool _videoNoteWanted;
    private bool _explainsTicket = true;
    private int? _startingTickets;
    private bool _ticketExplained;
    private LocalizationText? _rewardNote;

    public Node CoinShowerRoot { get; }

    /// <summary>
    /// Shown while a held ad ticket stands in for the ad, beside a video's button, or while a reward needs a word; the
    /// reward's word comes first.
    /// </summary>
    public Node TicketNote { get; }

    /// <summary>What a reward of the row is for, while the feature that spends it has not opened; none without.</summary>
    public LocalizationText? RewardNote
    {
        get => _rewardNote;
        set
        {
            _rewardNote = value;
            ShowNote();
        }
    }

    /// <summary>
    /// Readies the note for a new win: the room an earlier win's note took is given back, and the ticket is explained
    /// only while the player is still learning it. <paramref name="startingTickets"/>, where the tickets held are those
    /// the player started with, has the note say so.
    /// </summary>
    public void BeginWin(bool explainsTicket, int? startingTickets = null)
    {
        (_explainsTicket, _startingTickets) = (explainsTicket, startingTickets);
        (_ticketNoteWanted, _videoNoteWanted, _ticketExplained, _noteRoomTaken) = (false, false, false, false);
        // The ad's button still stands as the last win left it: the room is taken only once this win's button or note
        // is known, so a win with neither keeps no empty band over its buttons.
        _noteLabel.SetActive(false);
        TicketNote.SetActive(false);
    }

    /// <summary>Raised once a win, when the ticket's note comes up: also when the ticket's readiness comes late.</summary>
    public event Action? TicketExplained;

    /// <summary>
    /// Writes what the next ad adds on its button. A held skip-ad ticket stands in for the ad, and the button says so:
    /// the player who presses it would otherwise see the reward multiplied with no ad and wonder why.
    /// </summary>
    /// <param name="multiplier">What the ad, or the ticket in its place, multiplies the coins by.</param>
    public void ShowAdBonus(int bonus, int multiplier)
    {
        (_adBonus, _adMultiplier) = (bonus, multiplier);
        var ticket = AdsButton.Status == AdvertStatus.Instant;
        MultiplierText.UpdateKey(ticket ? TicketText : WatchText, bonus);
        // Only while a button that spends the ticket is there to be pressed: the ad's own, or the coin shower's, whose
        // cloud is named whenever it offers a ticket.
        _ticketNoteWanted = ticket && ((_explainsTicket && AdsButton.Node.ActiveSelf) || CoinShowerRoot.ActiveSelf);
        // "+140 more" alone does not say that a video pays it, nor that it doubles the coins.
        _videoNoteWanted = !ticket && AdsButton.Node.ActiveSelf;
        ShowNote();
    }

    /// <summary>The ad can no longer be watched: its ticket, or its video, needs no word.</summary>
    public void HideTicketNote()
    {
        (_ticketNoteWanted, _videoNoteWanted) = (false, false);
        ShowNote();
    }

    private void ShowNote()
    {
        if (_rewardNote is { } reward)
            _noteText.UpdateKey(reward);
        else if (_ticketNoteWanted)
            // Beside the ad's own button the note names what the ticket gives, which the rewards above it do not say;
            // the coin shower that spends it instead says what it gives itself.
            _noteText.UpdateKey(!AdsButton.Node.ActiveSelf ? new LocalizationText(TicketNoteText)
                : _startingTickets is { } gift ? new LocalizationText(TicketGiftText, gift, _adBonus, _adMultiplier)
                : new LocalizationText(TicketGivesText, _adBonus, _adMultiplier));
        else if (_videoNoteWanted)
            _noteText.UpdateKey(new LocalizationText(VideoGivesText, _adBonus, _adMultiplier));
        if (_ticketNoteWanted && !_ticketExplained)
        {
            _ticketExplained = true;
            TicketExplained?.Invoke();
        }

        var shown = _rewardNote is not null || _ticketNoteWanted || _videoNoteWanted;
        _noteLabel.SetActive(shown);
        // Once the note has had its room, the room stays: the dialog does not shrink under the player's eyes when the
        // ticket is spent. While a button spends a ticket or an ad the room is kept with no words in it, so that the
        // buttons stand where they stood on the win that explained the ticket.
        _noteRoomTaken |= shown || AdsButton.Node.ActiveSelf || CoinShowerRoot.ActiveSelf;
        TicketNote.SetActive(_noteRoomTaken);
    }

    /// <summary>A button for the <see cref="ButtonGroup"/>.</summary>
    public static KitButton Button(LocalizationText text) => Kit.Button(text, Tone.Go, ButtonWidth, ButtonHeight);
}
