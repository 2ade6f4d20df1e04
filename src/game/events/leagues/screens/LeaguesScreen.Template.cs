using Game.Leaderboards;
using Game.Tournaments;

namespace Game.Leagues;

internal sealed partial class LeaguesScreen
{
    public const string Address = "leagues/LeaguesScreen";
    public const string InfoAddress = "leagues/LeaguesInfo";

    private const float ListHeight = 1180;
    private const float GlobalListHeight = ListHeight - 370;

    // On the widest screens the boards give up rows, down to a few, so that the ladder stays above the tab bar.
    private const float LeastListHeight = 330;

    // A board and the column beside it, with room between and around them.
    private const float WideSpacing = 100;

    private const float BoardWidth = 1300, HeadWidth = 1000, HeadHeight = 200, HeadSpacing = 30;

    // The window's width from which the board stands beside the rest: a little short of what both ask for, the tab
    // is drawn that much smaller, which still shows more rows than a board under its head and ladder.
    private const float LeagueWideFrom = 2450, GlobalWideFrom = 2450;

    [Template(Address)]
    private static Node Build()
    {
        var (leagueTab, leagueButton) = TabButton("leagues.tab.league");
        var (globalTab, globalButton) = TabButton("leagues.tab.global");

        var (badge, badgeStates) = LeagueBadge.Build(HeadHeight);
        var leagueTimer = Kit.Timer(460);
        var leagueInfo = Kit.InfoButton();
        var leagueHead = Head(Kit.Row(40, badge, Kit.Column(12, Kit.Title("leagues.league.title", 80), leagueTimer)), leagueInfo);
        var (leagueList, leagueBoard) = Board(league: true);
        var ladder = Kit.Row(24).Named("Ladder").AsList(LeagueRewardView.Address);
        var ladderText = Kit.Text("leagues.ladder", 52, Ink.White).Node;
        var leagueBody = Body("League tab", 30, LeagueWideFrom, [leagueHead], leagueList, ladderText, ladder);

        var podium = Podium();
        var globalTimer = Kit.Timer(460);
        var globalInfo = Kit.InfoButton();
        var globalHead = Head(Kit.Column(12, Kit.Title("leagues.global.title", 80), globalTimer), globalInfo);
        var (globalList, globalBoard) = Board(league: false);
        var globalBody = Body("Global tab", 44, GlobalWideFrom, [globalHead, podium.Node], globalList);

        var tabs = Kit.Row(30, leagueTab.Node, globalTab.Node).At(Anchor.UpperCenter, 0, -40);
        var bodies = Kit.Group(leagueBody, globalBody).Stretch(0, 210, 0, 0);
        var page = Kit.Page("leagues.title", tabs, bodies);
        leagueBody.Get<LeaguesWideLayout>()!.Window = globalBody.Get<LeaguesWideLayout>()!.Window = page.Frame.Parent;
        var leagueView = leagueBody.Add(new LeaguesScreenLeagueView
        {
            _container = leagueTab,
            _rect = leagueBody,
            _leaderboard = leagueBoard,
            _rewards = ladder,
            _league = badgeStates,
            _timer = leagueTimer,
            _info = new AssetReference(InfoAddress),
        });
        var globalView = globalBody.Add(new LeaguesScreenGlobalView
        {
            _container = globalTab,
            _rect = globalBody,
            _leaders = podium,
            _leaderboard = globalBoard,
            _timer = globalTimer,
            _info = new AssetReference(InfoAddress),
        });

        var view = page.Add(new LeaguesScreen { _leagueView = leagueView, _globalView = globalView, SoundShow = AudioReference.At("leagues/sounds/open") });
        leagueButton.Clicked += view.OnLeagueTab;
        globalButton.Clicked += view.OnGlobalTab;
        leagueInfo.Clicked += leagueView.ShowInfo;
        globalInfo.Clicked += globalView.ShowInfo;
        return page;
    }

    // A tab's title and timer over its board, as wide as the board, with the rules' button at its right end: the button
    // keeps its place when the tabs are switched, where it followed each title's length.
    private static Node Head(Node content, KitButton info) =>
        Kit.Row(HeadSpacing, Kit.Space(info.Node.Width), Kit.Group(content.At(Anchor.MiddleCenter)).Sized(HeadWidth, HeadHeight), info.Node).Named("Head");

    // A tab fills the page from the top; its board takes what room is left, or on a wide window the whole height
    // beside the rest.
    private static Node Body(string name, float spacing, float wideFrom, Node[] above, Node board, params Node[] below)
    {
        Node[] children = [.. above, .. below];
        var side = new Node("Beside the board").AsColumn(spacing * 1.5f).Inactive();
        var body = new Node(name, [side, .. above, board, .. below]).Stretch();
        var column = body.Add(new VerticalLayoutGroup { Spacing = spacing, ChildAlignment = Anchor.UpperCenter });
        var row = body.Add(new HorizontalLayoutGroup { Spacing = WideSpacing, ChildAlignment = Anchor.MiddleCenter, Enabled = false });
        body.Add(new LeaguesWideLayout { Column = column, Row = row, Side = side, Beside = children, WideFrom = wideFrom });
        return body;
    }

    private static (StateViewContainer States, KitButton Button) TabButton(LocalizationText text)
    {
        var button = Kit.Button(text, Tone.Plum, 600, 130);
        button.Node.Add(new StateViewTone { Default = Tone.Plum, [LeaguesScreenView.ActiveState] = Tone.Gold });
        return (button.Node.WithStates(LeaguesScreenView.InactiveState, LeaguesScreenView.ActiveState), button);
    }

    // A list of rows under the player's own row, which floats over it and sticks to its edges. It sticks flush with
    // them, so that nothing of the rows it covers shows beyond it.
    private static (Node Root, LeaderboardView View) Board(bool league)
    {
        var height = league ? ListHeight : GlobalListHeight;
        var scroll = Kit.Scroll(12);
        scroll.Node.Stretch();
        LeaderboardListView list = league
            ? scroll.Content.Add(new LeaguesLeaderboardListView
            {
                _commonReference = new AssetReference(LeaderboardUserView.CommonAddress),
                _playerReference = new AssetReference(LeaderboardMockView.Address),
                _leaderReference = new AssetReference(LeaderboardLeagueLeaderView.Address),
                _changeReference = new AssetReference(LeaderboardLeagueChangeView.Address),
            })
            : scroll.Content.Add(new LeaguesLeaderboardListView
            {
                _commonReference = new AssetReference(LeaderboardGlobalUserView.Address),
                _playerReference = new AssetReference(LeaderboardGlobalMockView.GlobalAddress),
                _gapReference = new AssetReference(LeaderboardPlacesGapView.Address),
            });
        var player = LeaderboardUserView.Create(Tone.Gold);
        player.Node.IgnoreLayout().Inactive();
        var root = Kit.Group(scroll.Node, player.Node).Sized(BoardWidth, height).AtLeast(BoardWidth, LeastListHeight).Preferred(BoardWidth, height).Flexible(0, 1);
        LeaderboardView view = league
            ? root.Add(new LeaguesLeaderboardView
            {
                _scrollRect = scroll, _listView = list, _playerView = player,
                _placeChangeSound = AudioReference.At("leagues/sounds/place"),
                _topPromotionSound = AudioReference.At("leagues/sounds/top"),
                _playerViewOffset = Vector2Int.Zero,
            })
            : root.Add(new LeaguesGlobalLeaderboardView
            {
                _scrollRect = scroll, _listView = list, _playerView = player,
                _placeChangeSound = AudioReference.At("leagues/sounds/place"),
                _playerViewOffset = Vector2Int.Zero,
            });
        LeaderboardBoard.ScrollToPlayerOnTap(player, view);
        return (root, view);
    }

    private static LeaderboardLeaderView Podium()
    {
        var steps = Enumerable.Range(0, 3).Select(_ => LeaderboardLeagueLeaderView.BuildPodium()).ToList();
        var row = LeaderboardLeagueLeaderView.PodiumRow(steps, 30);
        // The podium is last week's, the list under it this week's: a caption keeps the two from reading as one ranking.
        var caption = Kit.Caption("leagues.global.previous", 52).Node;
        return Kit.Column(12, caption, row).Named("Podium").Add(new LeaderboardLeaderView
        {
            _leaderViews = [.. steps.Select(step => step.View)],
            _leaderContainers = [.. steps.Select(step => step.Medal)],
            _caption = caption,
        });
    }
}
