namespace Core.UI;

// Buttons and marks that follow an ad placement.
internal static partial class Kit
{
    /// <summary>
    /// Gives an <see cref="AdButton"/> a look for every <see cref="AdvertStatus"/>: gold with the film or the token when it is
    /// ready, else grey with a countdown, a spinner or the offline sign. It stays clickable, so that its owner can say why not.
    /// </summary>
    /// <param name="ticketText">
    /// For a button whose caption names the ad itself ("Watch", "Free"): what it says instead while a held ad ticket
    /// stands in for the ad, so that every such button names the ticket it spends in the same words.
    /// </param>
    /// <param name="countsTickets">
    /// Whether the button counts the tickets held while one stands in for the ad; a button whose words say what it
    /// spends leaves the count out, as it would read as news waiting.
    /// </param>
    public static AdvertPlacementView WithPlacement(this KitButton button, string? ticketText = null, bool countsTickets = true)
    {
        const string ready = nameof(AdvertStatus.Ready), instant = nameof(AdvertStatus.Instant);
        const string timeout = nameof(AdvertStatus.Timeout), progress = nameof(AdvertStatus.Progress);
        var height = button.Node.Height;
        button.Node.Add(new StateViewTone { Default = Tone.Muted, [ready, instant] = button.Tone });
        button.Content.Find("Icon")?.Add(new StateViewImage
        {
            Default = Icons.Ad,
            [instant] = CommonItems.TokenAds.Get().Sprite,
            [nameof(AdvertStatus.Offline)] = Icons.Offline,
        });

        var time = Text(default, Math.Max(SmallestType, height * 0.44f), Tone.Muted.Lettering);
        var countdown = new Node("Countdown", Icon(Icons.Clock, height * 0.56f), time)
            .Stretch(height * 0.14f, 6, height * 0.14f, 12).AsRow(height * 0.06f);
        button.Content.HiddenIn(timeout, progress);
        button.Face.With(countdown.ShownIn(timeout), Spinner(height * 0.6f).ShownIn(progress));

        // While a ticket stands in for the ad, the button counts the tickets that the player holds.
        if (countsTickets)
        {
            var tickets = Badge(Tone.Pink, height * 0.5f);
            tickets.Node.Named("Tickets").At(Anchor.UpperRight, height * 0.12f, height * 0.14f).ShownIn(instant)
                .Add(new Game.Gameplay.AdTicketCount { _label = tickets.Target });
            button.Node.With(tickets.Node);
        }

        var view = button.Node.Add(new AdvertPlacementView
        {
            _container = button.Node.WithStates(Enum.GetNames<AdvertStatus>()),
            _timer = countdown.Add(new Timer { Target = time }),
        });
        if (ticketText is not null)
        {
            var caption = button.Caption.Key;
            view.OnStatusChanged += status =>
            {
                var key = status == AdvertStatus.Instant ? ticketText : caption;
                if (button.Caption.Key != key)
                    button.Caption.UpdateKey(key);
            };
        }

        return view;
    }

    /// <summary>What a button that names the ad says while an ad ticket stands in for it.</summary>
    public const string UseTicket = "ads.ticket.use";

    /// <summary>
    /// A text about watching a video, on up to two lines beside the film mark, as the premium events shop's cards offer
    /// their way in for videos.
    /// </summary>
    public static Node VideoLine(LocalizationText text, float width = 736, float height = 156)
    {
        const float mark = 100, gap = 16;
        var film = Icon(Icons.Ad, mark).At(Anchor.MiddleLeft, 0, 0);
        var label = Message(text, 54).Aligned(Anchor.MiddleLeft).Sized(width - mark - gap, height).At(Anchor.MiddleLeft, mark + gap, 0);
        label.LineSpacing = 1.1f;
        return Group(film.Node, label.Node).Sized(width, height);
    }

    /// <summary>A film icon that is there while the placement can show an ad.</summary>
    public static AdvertBadge AdBadge(string? placementID = null, float size = 84)
    {
        var root = new Node("Ad badge", Icon(Icons.Ad, size).Node.Playing(Motion.Wiggle).ShownIn(AdvertBadge.READY)).Sized(size);
        var states = root.WithStates(AdvertBadge.DISABLED, AdvertBadge.READY);
        return root.Add(new AdvertBadge { _placementID = placementID, _updateCheck = true, _container = states });
    }
}
