using Game.Players;

namespace Game.Leaderboards;

/// <summary>The look that leaderboard rows share: place, portrait, nickname, a gift when the place wins, and score.</summary>
internal sealed class LeaderboardRow
{
    public const float Width = 1240;
    public const float Height = 150;

    public LeaderboardRow(Tone tone, float width = Width, float height = Height)
    {
        // The place and the score stand on the row's own ground: the player's gold row letters them as words on colour.
        Place = Kit.AmountOn(tone, size: 76).Saying("0");
        Nickname = Kit.Text(default, 60, Ink.Brown).Aligned(Anchor.MiddleLeft);
        NicknameFit = Nickname.Node.Add(new NicknameFit { _label = Nickname });
        Score = Kit.AmountOn(tone, size: 72).Saying("0").Aligned(Anchor.MiddleRight);
        Portrait = Portrait.Build(height - 24);
        Gift = Kit.Pressable("Gift", Kit.Icon(Icons.Gift, 100).Node);

        var nicknameWidth = width - 140 - Portrait.Node.Width - 100 - 230 - 4 * 16 - 40;
        NameColumn = (-width / 2 + 20 + 140 + 16 + Portrait.Node.Width + 16, nicknameWidth + 16 + 100);
        Root = Kit.Card(tone, width, height, 40).With(Kit.Row(
            16,
            Kit.Group(Place.Node.Stretch()).FixedSize(140, height),
            Portrait.Node,
            Kit.Group(Nickname.Node.Stretch()).FixedSize(nicknameWidth, height),
            Kit.Group(Gift).FixedSize(100, height),
            Kit.Group(Score.Node.Stretch()).FixedSize(230, height)));
        PlaceCounter = Place.Node.Add(new BurstAnimator { _valueType = BurstAnimator.ValueType.PlainText });
        ScoreCounter = Score.Node.Add(new BurstAnimator { _valueType = BurstAnimator.ValueType.NumberGroups });
    }

    public Node Root { get; }

    /// <summary>Where the nickname and the gift stand, from the row's middle: the room for anything shown under the name.</summary>
    public (float Left, float Width) NameColumn { get; }

    public Label Place { get; }

    public Label Nickname { get; }

    public NicknameFit NicknameFit { get; }

    public Label Score { get; }

    public Portrait Portrait { get; }

    public Button Gift { get; }

    public BurstAnimator PlaceCounter { get; }

    public BurstAnimator ScoreCounter { get; }

    /// <summary>Fills a row view's parts.</summary>
    public T Into<T, TModel>(T view) where T : LeaderboardUserViewBase<TModel> where TModel : LeaderboardUser
    {
        view._nickname = Nickname;
        view._nicknameFit = NicknameFit;
        view._avatar = Portrait._avatar;
        view._frame = Portrait._frame;
        view._place = PlaceCounter;
        view._score = ScoreCounter;
        view._reward = Gift.Node;
        Gift.Clicked += view.OnClick;
        return view;
    }
}
