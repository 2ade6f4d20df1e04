namespace Game.LavaQuest;

internal sealed partial class LavaQuestMainWindow
{
    private const float TrackWidth = DialogFrame.ContentWidth;
    // Short enough that a short window, which shrinks the whole dialog, still draws the small print under Play at the
    // type's smallest size.
    private const float TrackHeight = 790;
    private const float AvatarSize = 120;

    // The platforms of a race of three, from the start at the foot of the lava to the finish at its head.
    private static readonly Vector2[] CheckpointSeats = [new(-230, -290), new(230, -105), new(-230, 85), new(150, 265)];

    // Where each racer stands on a platform, the player in front; a racer keeps its place from platform to platform.
    private static readonly Vector2[] Formation =
        [new(0, -8), new(-88, 18), new(88, 18), new(-44, 52), new(44, 52), new(-120, 64), new(120, 64)];

    // The field each number of portraits stands for.
    private static readonly (int Views, int From, int To)[] FieldSizes =
        [(1, 1, 1), (2, 2, 2), (3, 3, 3), (4, 4, 5), (5, 6, 9), (6, 10, 14), (7, 15, 1000)];

    [Template(Address)]
    private static Node Build()
    {
        var timer = LavaQuestTimerView.Build(440);
        var info = Kit.InfoButton();
        // The clock is the event's: the race's own clocks are each level's, and the pause before the next race is told
        // by the finished race's words.
        var header = Kit.Row(24, Kit.Text("lavaquest.main.ends", 56, Ink.Brown).Node, timer.Node, info.Node);
        var description = Kit.Body("lavaquest.main.desc", 56).Preferred(TrackWidth).Localized();

        var (track, checkpoints, group, finale) = Track();
        var participants = Kit.Caption("lavaquest.main.participants", 60).Localized();
        var progress = Kit.Caption("lavaquest.main.progress", 60).Localized();
        var counts = Kit.Row(60, Kit.Pill(440, 96).With(participants.Target.Node.Stretch(20, 0, 20, 0)).Node,
            Kit.Pill(440, 96).With(progress.Target.Node.Stretch(20, 0, 20, 0)).Node);

        var rewards = Kit.RewardRow(640, 170, PackView.LineAddress);
        var prize = Kit.Row(24, Kit.Text("lavaquest.main.prize", 60, Ink.Brown).Node, rewards.Node);

        var play = Kit.Button("lavaquest.main.play", Tone.Go, 560).Named("Play").Breathing();
        var costs = Kit.RewardRow(320, 110, LavaQuestCostLine.Address);
        // One short line, in the size of the window's other words: a short window shrinks the whole dialog, and smaller
        // print fell under the type's smallest size there. The rules window explains the price.
        var levelReward = Kit.Body("lavaquest.main.pays", 60).Preferred(TrackWidth).Localized();
        // The amounts beside Play are taken from the player's counters, so they say that they are a price, not a win.
        var price = Kit.Column(0, Kit.Text("lavaquest.main.cost", 52, Ink.Brown).Named("Cost word").Node, costs.Node);
        var playSeat = Kit.Column(8, Kit.Row(24, play.Node, price), levelReward.Target.Node).ShownIn(InProgressState);
        var over = Kit.Body("lavaquest.main.completed", 60).Preferred(TrackWidth).Localized();
        over.Target.Node.Stretch().ShownIn(CompletedState);
        // Room for Play and two lines of small print under it, clear of the panel's foot; the track gave up as much.
        var area = Kit.Group(playSeat, over.Target.Node).Sized(TrackWidth, 370);
        var states = area.WithStates(InProgressState, CompletedState);

        var dialog = Kit.Dialog("lavaquest.title", header, description.Target.Node, track, counts, prize, area);
        dialog.Node.RaisesCounters();
        var window = dialog.Add(new LavaQuestMainWindow
        {
            _timer = timer,
            _rewards = rewards,
            _costs = costs,
            _descriptionText = description,
            _participantsAmountText = participants,
            _progressText = progress,
            _checkpoints = checkpoints,
            _avatarGroup = group,
            _stateViewContainer = states,
            _completedText = over,
            _levelRewardText = levelReward,
            _play = play,
            _finalAnimator = finale,
            _finalSound = LavaQuestArt.Finale,
            _moveSound = LavaQuestArt.Move,
            _fallSound = LavaQuestArt.Fall,
            SoundShow = LavaQuestArt.Open,
        });
        play.Clicked += window.OnPlayClicked;
        info.Clicked += window.OnInfoClicked;
        return dialog.Node;
    }

    private static (Node Track, List<LavaQuestCheckpointView> Checkpoints, LavaQuestAvatarGroup Group, AnimatorWaiter Finale) Track()
    {
        var lava = Kit.Picture(LavaQuestArt.Lava, TrackWidth, TrackHeight).Stretch();
        lava.PreserveAspect = false;
        var checkpoints = CheckpointSeats.Select((seat, index) => Checkpoint(seat, index == CheckpointSeats.Length - 1)).ToList();
        var avatars = Formation.Select((offset, index) => Avatar(offset, isPlayer: index == 0)).ToList();
        foreach (var avatar in avatars)
            avatar.Node.SetParent(checkpoints[0].AvatarsContainer);

        var glow = Kit.Glow(900).Node.At(CheckpointSeats[^1].X, CheckpointSeats[^1].Y + 40);
        var confetti = Kit.Confetti(120);
        confetti.PlayOnEnable = false;
        var celebration = Kit.Group(glow, confetti.Node).Stretch().Named("Finale");
        celebration.GetOrAdd<CanvasGroup>().Alpha = 0;
        var finale = celebration.Add<Animator>()
            .Default("Idle")
            .On("Show", new Clip(1.2f).Alpha(celebration, 0, 1).Scale(glow, [0.4f, 1.2f, 1]).Call(0, () => confetti.Play()), then: "Shown")
            .State("Shown", new Clip(0.01f).Alpha(celebration, 1, 1));
        var track = Kit.Group([lava.Node, .. checkpoints.Select(view => view.Node), celebration]).Sized(TrackWidth, TrackHeight).Named("Track");
        var group = new LavaQuestAvatarGroup
        {
            _avatarView = avatars,
            _avatarsAmount = [.. FieldSizes.Select(size => new LavaQuestAvatarGroup.AvatarsAmount { _viewAmount = size.Views, _participantsAmount = new RangeInt(size.From, size.To) })],
        };
        return (track, checkpoints, group, celebration.Add<AnimatorWaiter>());
    }

    private static LavaQuestCheckpointView Checkpoint(Vector2 seat, bool isFinish)
    {
        var rock = Kit.Picture(LavaQuestArt.Rock, 340, 160).Node;
        var flag = Kit.Icon(LavaQuestArt.Flag, 150).Node.At(120, 110);
        var look = Kit.Group(rock).Sized(340, 160);
        if (isFinish)
            look.With(flag);
        var seatOfRacers = new Node("Racers").Sized(0).At(0, 40);
        // The lava spots lie on the open side of the platform, towards the middle of the track, and no nearer its edges
        // than a racer who keeps its place in the formation may stand with its whole face in the lava.
        var inward = seat.X < 0 ? 1 : -1;
        Node[] spots = [Spot(seat, inward * 260, -30), Spot(seat, inward * 380, 40), Spot(seat, inward * 200, -130), Spot(seat, inward * 420, -110)];
        var node = new Node($"Checkpoint {seat}", look, seatOfRacers).Sized(340, 160).At(seat.X, seat.Y).With(spots);
        node.Add<Animator>()
            .Default("Standing")
            .On("Hide", new Clip(1.2f).MoveY(look, 0, -70, Ease.InQuad).Alpha(look, 1, 0, Ease.InQuad), then: "Sunk")
            .On("Hidden", "Sunk")
            .State("Sunk", new Clip(0.01f).Alpha(look, 0, 0));
        return node.Add(new LavaQuestCheckpointView
        {
            _animator = node.Add<AnimatorWaiter>(),
            _avatarsContainer = seatOfRacers,
            _outsideAvatarsContainers = spots,
            _isLockedInPlace = isFinish,
        });

        static Node Spot(Vector2 seat, float x, float y)
        {
            var (left, right) = (Formation.Min(offset => offset.X), Formation.Max(offset => offset.X));
            var (low, high) = (Formation.Min(offset => offset.Y), Formation.Max(offset => offset.Y));
            var half = AvatarSize / 2;
            var spot = new Vector2(
                Math.Clamp(seat.X + x, -TrackWidth / 2 + half - left, TrackWidth / 2 - half - right),
                Math.Clamp(seat.Y + y, -TrackHeight / 2 + half - low, TrackHeight / 2 - half - high));
            return new Node("Lava spot").Sized(0).At(spot.X - seat.X, spot.Y - seat.Y);
        }
    }

    private static LavaQuestAvatarView Avatar(Vector2 offset, bool isPlayer)
    {
        var picture = Kit.Icon((Sprite?)null, AvatarSize);
        picture.Node.Inactive();
        var ring = Kit.Glow(AvatarSize * 1.8f, isPlayer ? Palette.Sunlight.WithAlpha(0.9f) : Color.White.WithAlpha(0.25f));
        var look = Kit.Group(ring.Node, picture.Node).Sized(AvatarSize).Named("Look");
        // Only the player wears a frame; the rivals show their faces.
        var frame = isPlayer ? Kit.Icon((Sprite?)null, AvatarSize * 1.1f) : null;
        if (frame is not null)
            look.With(frame.Node.Inactive());
        var node = new Node(isPlayer ? "Player" : "Racer", look).Sized(AvatarSize).At(offset.X, offset.Y);
        node.Add<Animator>()
            .Default("Standing")
            .On("Landing", Motion.Bump(look, 1.15f), then: "Standing")
            .On("Lose", new Clip(0.9f).Scale(look, 1, 0.3f, Ease.InQuad).Alpha(look, 1, 0, Ease.InQuad).Call(0.85f, () => node.SetActive(false)), then: "Gone")
            .State("Gone", new Clip(0.01f).Alpha(look, 0, 0));
        return node.Add(new LavaQuestAvatarView
        {
            _avatarImage = picture,
            _frameImage = frame,
            _isPlayer = isPlayer,
            _animator = node.Add<AnimatorWaiter>(),
        });
    }
}
