/*
 * Builds the win screen's node tree and hands its pieces to the view component, which drives them
 * once a model is set. Build makes the picture with its overlays, the header with one child for
 * each state and the shell from WinScreenParts, then fills the view's required fields with those
 * same nodes. Star and StopDone supply pieces of the header. State names must match on both sides,
 * since the view plays the stars' animators by the constants used here.
 */
namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class WinScreen
{
    private const float FrameSide = 780;
    private const float PictureSide = 640;
    private const int MostIncentStars = 5;

    [Template(WinScreenModel.Address)]
    private static Node Build()
    {
        // Empty until LoadLevelIcon gives it a sprite; the outline is later initialized from this
        // same icon.
        var icon = Kit.Icon((Sprite?)null, PictureSide).Named("Level picture");
        var outline = new Node("Outline").Add(new WinScreenPictureOutline { _thickness = 10, _glowRadius = 14 });
        var glow = Kit.Glow(FrameSide * 1.5f);
        var canvas = Kit.Group(glow, outline, icon);
        canvas.Add(new RectMask { Radius = 12 });

        // The tag's offset is 36 - 390 = -354, which is 36 above the frame's lower edge when
        // measured from its middle.
        var bonus = Kit.Group(Kit.Sparkles(FrameSide, FrameSide, 14), Kit.Tag("win.bonus", Tone.Gold, 420, 100).At(0, 36 - FrameSide / 2));
        var boosterTimer = Kit.Timer(260, height: 66).At(0, -130);
        var booster = Kit.Group(Kit.Icon(CommonItems.RewardMultiplier, 220), boosterTimer).At(FrameSide / 2 + 10, -FrameSide / 2 + 170);
        var picture = Kit.Frame(FrameSide, canvas).With(bonus, booster);

        // Order matters: AnimateStars lights them by index, so with one star held before and three
        // now, it plays the middle and then the right one.
        Animator[] stars = [Star(-290, -30, 270, 14), Star(0, 40, 340, 0), Star(290, -30, 270, -14)];
        Node[] incentStars = [.. Enumerable.Range(0, MostIncentStars).Select(_ => Kit.Icon(Icons.Star, 250).Node)];
        // A state chosen for the header must be listed in WithStates and match a ShownIn name; two
        // of them follow the names of LevelGroup members.
        var header = Kit.Group(
                Kit.Group([.. stars]).ShownIn(HeaderMoveStarsState),
                Kit.Row(-20, incentStars).At(0, -20).ShownIn(HEADER_STARS_STATE),
                Kit.Icon(Icons.Calendar, 340).ShownIn(nameof(LevelGroup.DailyPicture)),
                StopDone().ShownIn(nameof(LevelGroup.EventLocation)),
                Kit.Icon(Icons.Trophy, 360).ShownIn(HEADER_DEFAULT_STATE))
            .WithStates(HEADER_DEFAULT_STATE, HeaderMoveStarsState, HEADER_STARS_STATE, nameof(LevelGroup.DailyPicture), nameof(LevelGroup.EventLocation));

        var parts = new WinScreenParts("win.title", header, picture, "win.next");
        var home = WinScreenParts.Button("win.home");
        parts.ButtonGroup.With(home);

        var view = parts.Shell.Add(new WinScreen
        {
            SoundShow = AudioReference.At("results/sounds/win"),
            _parts = parts,
            _headerContainer = header,
            _headerStars = incentStars,
            _icon = icon,
            _pictureOutline = outline,
            _pictureGlow = glow,
            _bonusLevelFx = bonus,
            _exitButton = parts.Frame.Close,
            _homeButton = home,
            _starAnimators = stars,
            _metaStarCreditSound = AudioReference.At("results/sounds/star"),
            _multiplayer = booster,
            _multiplayerAnimator = booster.Add<Animator>().On(SHOW, Motion.Bump(booster, 1.4f), then: "Idle"),
            _multiplayerTimer = boosterTimer,
            _widgetsSettings = [new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart)],
        });
        // Both ways out share one handler, and InitializeView shows them together, only when the
        // meta is available.
        home.Clicked += view.OnCloseClick;
        parts.Frame.Close.Clicked += view.OnCloseClick;
        return view;
    }

    // A stop of an event's trail wins no trophy: its header is the tick that the trail's map puts on the stop.
    private static Node StopDone()
    {
        const float Side = 300;
        var done = Kit.Shape(Tone.Gold.Top, Side, Side, Side).Named("Stop done").With(Kit.Icon(Icons.Check, Side * 0.62f));
        done.BottomFill = Tone.Gold.Bottom;
        done.Outline = Color.White;
        done.OutlineWidth = 12;
        return Kit.Group(Kit.Glow(Side * 1.8f).Node, done.Node).Sized(Side).At(0, 10);
    }

    private static Animator Star(float x, float y, float size, float tilt)
    {
        var gold = Kit.Icon(Icons.Star, size);
        var flash = Kit.Glow(size * 2).Scaled(0);
        var socket = Kit.Icon(Icons.StarEmpty, size).Named("Star").With(flash, gold).At(x, y).Rotated(tilt);
        var land = new Clip(0.45f).Scale(gold, [2.2f, 0.85f, 1.1f, 1]).Rotate(gold, 70, 0).Scale(flash, [0, 1.2f, 0]);
        // The awake clip holds the gold star at zero scale, leaving the empty socket; the landing
        // clip ends at scale 1 with no turn, its resting pose.
        return socket.Node.Add<Animator>()
            .State(STAR_AWAKE, new Clip(0.01f).Scale(gold, 0, 0))
            .State(STAR_SHOW, land, then: STAR_IDLE);
    }
}
