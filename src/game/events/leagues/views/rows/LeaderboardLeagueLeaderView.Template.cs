/*
 * Builds the node trees that LeaderboardLeagueLeaderView drives, in two shapes: a wide row for a
 * list, and a podium step whose medal the caller sets. Both hold a current portrait and an
 * incoming one, and hand the parts of each to the view's fields. Both end in Animate, which
 * attaches the animator, so idle and swap states are the same in either shape. PodiumRow only
 * arranges steps that BuildPodium has already made.
 */
using Game.Leaderboards;
using Game.Players;

namespace Game.Leagues;

internal sealed partial class LeaderboardLeagueLeaderView
{
    public const string Address = "leagues/LeaderboardLeagueLeader";

    private const float Height = 190;
    private const float PodiumWidth = 400;
    /// <summary>
    /// Also the spare height that PodiumRow gives every stand, so the raised winner still fits
    /// inside its own.
    /// </summary>
    private const float WinnerLift = 40;

    /// <summary>A step of the podium and the medal that names its place; a dialog takes narrower steps than a page.</summary>
    public static (LeaderboardLeagueLeaderView View, StateViewContainer Medal) BuildPodium(float width = PodiumWidth) => Podium(width);

    [Template(Address)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Pink, LeaderboardRow.Width, Height);
        // Inside the row's corner, clear of the row above and of the place.
        var crown = Kit.Icon(Art.Get("leagues/art/crown"), 70).At(Anchor.UpperLeft, 10, -6).IgnoreLayout();
        // 24 less than the row, so 166 high, leaving a margin above and below.
        var incoming = Portrait.Build(Height - 24);
        incoming.Node.At(Anchor.MiddleLeft, 170, 0).IgnoreLayout();
        row.Root.With(crown, incoming.Node);
        var view = row.Root.Add(row.Into<LeaderboardLeagueLeaderView, LeaderboardLeagueLeader>(new LeaderboardLeagueLeaderView
        {
            _oldPlayer = row.Portrait.Node,
            _newPlayer = incoming.Node,
            _newAvatar = incoming._avatar,
            _newFrame = incoming._frame,
        }));
        Animate(view, row.Root, row.Portrait.Node);
        return view;
    }

    /// <summary>The podium's steps side by side: second, first and third, the winner standing a little higher.</summary>
    public static Node PodiumRow(IReadOnlyList<(LeaderboardLeagueLeaderView View, StateViewContainer Medal)> steps, float gap)
    {
        // Every stand is as tall as a step plus the lift, 460 + 40 = 500, and steps hang from its
        // lower edge; the winner can rise by 40 without changing the row's height.
        static Node Stand(Node step, float lift) => Kit.Group(step.At(Anchor.LowerCenter, 0, lift)).Sized(step.Width, step.Height + WinnerLift);
        // Steps come in order of place, winner first, and there must be at least three: indexes 1,
        // 0 and 2 are read unchecked.
        return Kit.Row(gap, Stand(steps[1].View.Node, 0), Stand(steps[0].View.Node, WinnerLift), Stand(steps[2].View.Node, 0));
    }

    private static (LeaderboardLeagueLeaderView View, StateViewContainer Medal) Podium(float width)
    {
        var medal = Kit.Icon(Art.Get("leagues/art/medal-1"), 120).Named("Medal");
        medal.Node.Add(new StateViewImage { Default = Art.Get("leagues/art/medal-1"), ["2"] = Art.Get("leagues/art/medal-2"), ["3"] = Art.Get("leagues/art/medal-3") });
        // Returned beside the view, because the view keeps no reference to the medal: whoever
        // builds the podium has to set its state.
        var states = medal.Node.WithStates(GlobalPlaces.States);
        var portrait = Portrait.Build(190);
        var incoming = Portrait.Build(190);
        // Left out of the layout so that it shares the 190 square with the current portrait and
        // takes no space of its own.
        incoming.Node.IgnoreLayout();
        var nickname = Kit.Text(default, 48, Ink.White);
        var score = Kit.AmountOn(Tone.Plum, size: 64).Saying("0");
        // The nickname's box is fixed at 30 less than the step, 370 of the usual 400, so a long
        // name cannot widen the card.
        var step = Kit.Card(Tone.Plum, width, 460, 48).With(Kit.Column(8, medal, Kit.Group(portrait.Node, incoming.Node).Sized(190), Kit.Group(nickname.Node.Stretch()).FixedSize(width - 30, 70), score));
        var view = step.Node.Add(new LeaderboardLeagueLeaderView
        {
            _nickname = nickname,
            _avatar = portrait._avatar,
            _frame = portrait._frame,
            _score = score.Node.Add(new BurstAnimator { _valueType = BurstAnimator.ValueType.NumberGroups }),
            _oldPlayer = portrait.Node,
            _newPlayer = incoming.Node,
            _newAvatar = incoming._avatar,
            _newFrame = incoming._frame,
        });
        Animate(view, step.Node, portrait.Node);
        return (view, states);
    }

    /// <summary>
    /// The trigger names must stay equal to the strings hashed into PROMOTION and DEMOTION, and the
    /// idle names are the view's own constants. PlayIdle reaches the animator directly, while Swap
    /// goes through the UIAnimator around it, so both fields have to be set.
    /// </summary>
    private static void Animate(LeaderboardLeagueLeaderView view, Node root, Node old)
    {
        // Promotion and demotion share this clip: the old portrait shrinks to a fifth and grows
        // back while the whole root swells by 6%. Its 0.3 seconds match the view's _duration.
        var swap = new Clip(0.3f).Scale(old, [1, 0.2f, 1]).Scale(root, [1, 1.06f, 1]);
        var animator = root.Add<Animator>()
            .State(LeaderIdle, new Clip(0.01f))
            .State(LeaderIdleActive, Motion.Breathe(root))
            .On("Promotion", swap, then: LeaderIdle)
            .On("Demotion", swap, then: LeaderIdle);
        (view._animator, view._uiAnimator) = (animator, root.Add(new UIAnimator { _animators = [animator] }));
    }
}
