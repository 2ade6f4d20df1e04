using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The words that point at a new trick or an extra shelf, in a small, a tall, a wide and a short wide window.</summary>
public sealed class TrickHintJourneys
{
    [Theory]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 400, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 450, 1050)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 400, 700)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 540, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 540, 960)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 900, 960)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 900, 700)]
    public void TheWordsLeaveTheBoardAndTheShelfInSight(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == tutorial,
            ScreenSize = new(width, height),
        });
        game.SeesText(text);
        game.Picture($"tutorial/hint-{level}-{width}x{height}", settleSeconds: 2);

        var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key == text).Node.Parent!);
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
        // Both lessons come over the level's first board, whose shelf holds nothing yet: the Magnet's words speak of its
        // button, the extra shelf's of the shelf on offer whose button the hand presses. Neither lies over the offer's
        // buttons, where they hid "60" and "More", nor over the board's top rows. The extra shelf's words keep off the
        // shelf too; the Magnet's, which do not speak of it, may lie over it while it is empty, where no place beside
        // it holds them, rather than open a room above the board that shrinks it while they show.
        AssertOffTheShelf(game, words, shelfToo: tutorial != typeof(MagnetTrickUseTutorial));
        Assert.False(words.Overlaps(shown), $"The words {words} cover the board {shown}.");
        var top = new (string What, Node Node)[]
        {
            ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
            ("title", game.Sees<LevelInfoWidget>().Node),
            ("settings", game.Sees<CoreSettingsButton>().Node),
        };
        Assert.All(top, part => Assert.False(words.Overlaps(Journey.RectOf(part.Node)), $"The words cover the {part.What}."));
    }

    // The lens's words speak of its button and of the board, not of the shelf: while the shelf holds nothing, as on a
    // fresh level, the button's stand by it where a place there holds them, the drag's by the shelf or over it, beside
    // the lens's banner, and the board keeps the size it has once the lesson is over. Where the board spans the window
    // no place off it holds them: they lie over the empty shelf, as the Magnet's do, rather than over the picture's top
    // rows or in a room above the board, which drew level 12's cells at 21.5 px where they are 24.1 without it.
    [Theory]
    [InlineData(45, 540, 960)]
    [InlineData(45, 900, 700)]
    [InlineData(45, 400, 700)]
    [InlineData(12, 540, 960)]
    [InlineData(12, 900, 700)]
    [InlineData(12, 400, 700)]
    public void TheLensLessonsWordsLeaveTheBoardItsSize(int level, int width, int height)
    {
        float after;
        using (var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = _ => false, ScreenSize = new(width, height) }))
        {
            game.EnterLevel(level);
            game.UntilBoardIsReady();
            game.Wait(2);
            after = Pitch(game);
        }

        using (var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == typeof(LensTrickUseTutorial) || script == typeof(LensTrickTutorial),
            ScreenSize = new(width, height),
        }))
        {
            game.EnterLevel(level);
            foreach (var (text, step) in new[] { ("tutorial.trick.lens", "button"), ("trick.lens.tutor", "drag") })
            {
                if (step == "drag")
                    game.FollowTutorialStep();
                game.SeesText(text);
                game.Wait(1.5);
                game.Picture($"tutorial/lens-lesson-{step}-{level}-{width}x{height}");
                Assert.True(Pitch(game) >= after - 0.6f, $"During the lesson's {step} a cell is {Pitch(game):F1} px, against {after:F1} after it.");

                var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key == text).Node.Parent!);
                var board = game.Board;
                var part = board.ActiveSegmentWorldRect;
                var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
                // Both keep off the board, and off the offer's buttons; the shelf, which holds nothing yet, they may cover.
                Assert.False(words.Overlaps(shown), $"The words {words} cover the board {shown}.");
                if (step == "button")
                    AssertOffTheShelf(game, words, shelfToo: game.Board.StashView!.BlockViews.Count > 0);
                Assert.True(words.X >= 0 && words.Y >= 0 && words.XMax <= width && words.YMax <= height, $"The words {words} run out of the window.");
                List<(string What, Node Node)> kept =
                [
                    ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
                    ("title", game.Sees<LevelInfoWidget>().Node),
                    ("settings", game.Sees<CoreSettingsButton>().Node),
                    .. Scene.FindAll<Game.Tricks.TrickButton>().Select(button => (What: "trick", button.Node)),
                ];
                if (Scene.FindAll<Game.Tricks.ColorLensTrickHint>().FirstOrDefault() is { Root: { } banner })
                    kept.Add(("lens's banner", banner));
                Assert.All(kept, part => Assert.False(words.Intersect(Journey.RectOf(part.Node)) is { Width: > 1, Height: > 1 }, $"The words {words} cover the {part.What}."));
                // What the lesson asks the player to press takes the click: the lens's button, and then its banner, which
                // puts the lens away. The words over the empty shelf take nothing meant for them.
                Node pressed = step == "button"
                    ? Scene.FindAll<Game.Tricks.TrickButton>().Single(button => button.Node.ActiveInHierarchy && button.Model.Item == CommonItems.ColourLens).Node
                    : game.Sees<Game.Tricks.ColorLensTrickHint>().Root!;
                var middle = Journey.PointOf(pressed);
                Assert.True(EventSystem.Raycast(middle)?.Node.IsChildOf(pressed) == true || EventSystem.Raycast(middle)?.Node == pressed,
                    $"A click on the middle of {pressed} reaches {EventSystem.Raycast(middle)?.Node}.");
                // Drawn smaller where the band by the shelf is low, never under the smallest type of the canvas.
                var label = game.Sees<LocalizationModule>(module => module.Key == text).Node.Get<Label>()!;
                var type = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height * Kit.CanvasWidth / Math.Min(width, 0.75f * height);
                Assert.True(type >= Kit.SmallestType - 0.5f, $"The words are drawn at {type:F1} units.");
            }

            // Once the lens is used, the board has the size it had without the lesson.
            game.FollowTutorial();
            game.UntilTrickEnds();
            game.PointOffTheBoard();
            game.Wait(2.5);
            game.Picture($"tutorial/lens-lesson-after-{level}-{width}x{height}");
            Assert.True(Pitch(game) >= after - 0.6f, $"After the lesson a cell is {Pitch(game):F1} px, against {after:F1} on a level without it.");
        }

        static float Pitch(Journey game) => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
    }

    // While the lesson shows the drag, the lens is drawn on the board, in sight, under the hand all the way out: it is
    // gone only from where the hand turns back until the next stroke takes it up again, a short part of each stroke.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheLensIsInSightOnTheBoardWhileTheHandCarriesIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsTutorial = script => script == typeof(LensTrickTutorial), ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(12);
        game.UntilBoardIsReady();
        game.Wait(1);
        game.Press(CommonItems.ColourLens);
        game.SeesText("trick.lens.tutor");
        game.Wait(0.6);

        var picker = game.Sees<Game.Tricks.ColorLensTrickPicker>();
        var glass = picker._icon.GetAllInChildren<SpriteRenderer>().Single(renderer => renderer.Node.Name == "Glass");
        var stroke = game.Sees<TutorialHand>().Node.GetInChildren<Skeleton>()!.Current()!;
        var (gone, longest) = (0, 0);
        for (var frame = 0; frame < 2 * stroke.Duration * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            var centre = Journey.RectOf(picker._icon).Center;
            var seen = glass.Enabled && glass.Node.ActiveInHierarchy && glass.Color.A >= 0.5f && game.BoardOnScreen().Contains(centre);
            (gone, longest) = seen ? (0, longest) : (gone + 1, Math.Max(longest, gone + 1));
            // The first half of the stroke, once the lens has faded in, is the hand carrying it out.
            var time = stroke.AnimationTime;
            Assert.True(seen || time < 0.2f || time > stroke.Duration / 2, $"At {time:F2} s of the hand's stroke the lens is out of sight.");
            if (frame % (int)(0.6 * Loop.FramesPerSecond) == 0 && frame < stroke.Duration * Loop.FramesPerSecond)
                game.Picture($"tutorial/lens-stroke-{width}x{height}-{frame / (int)(0.6 * Loop.FramesPerSecond)}", settleSeconds: 0);
        }

        Assert.True(longest <= stroke.Duration / 2 * Loop.FramesPerSecond, $"The lens was out of sight for {longest / (float)Loop.FramesPerSecond:F2} s on end.");
        game.FollowTutorial();
        game.UntilTrickEnds();
        Assert.True(game.HasCompleted<LensTrickTutorial>());
    }

    // The hand's fingertip rests in the middle of the trick's button, nearer it than any neighbour, with its palm leaving
    // the most of the trick's picture in sight, and the whole glove in the window.
    [Theory]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 540, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 1280, 720)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 400, 700)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 540, 960)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 900, 700)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 400, 700)]
    public void TheHandPressesTheTricksButtonAndLeavesItsPictureInSight(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == tutorial,
            ScreenSize = new(width, height),
        });
        // The lens comes with a level that opens from the gallery.
        if (tutorial == typeof(LensTrickUseTutorial))
            game.EnterLevel(level);
        game.SeesText(text);
        var hand = game.Sees<TutorialHand>().Node;
        game.Wait(0.5);
        var point = hand.Position;
        var trick = Scene.FindAll<Game.Tricks.TrickButton>().MinBy(trick => Vector2.Distance(trick.Node.WorldRect.Center, point))!;
        var button = Journey.RectOf(trick.Node);
        var pressed = Journey.PointOf(hand);
        Assert.True(button.Contains(pressed), $"The hand presses {pressed}, off the button {button}.");

        game.Picture($"tutorial/hand-on-trick-{level}-{width}x{height}");
        var problems = LevelTipPlaceJourneys.WhatTheHandHides(game, game.Sees<TutorialHand>()).ToList();
        for (var frame = 0; frame < 12; frame++)
        {
            game.Wait(0.1);
            var gloves = hand.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy && graphic.Color.A > 0)
                .Select(glove => Journey.RectOf(glove.Node)).Where(glove => glove.Width > 0).ToList();

            // However near the window's edge the tricks stand, the whole glove shows.
            var glove = gloves.Aggregate((all, next) => Rect.FromCorners(Vector2.Min(all.Min, next.Min), Vector2.Max(all.Max, next.Max)));
            if (glove.X < 0 || glove.XMax > width || glove.Y < 0 || glove.YMax > height)
                problems.Add($"the hand {glove} runs out of the window");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    // Where the tricks stand in a column beside the board, the words about one stand by that column, not by the shelf on
    // the window's other side: at 900x700 the lens's words stood at the far left while the hand pressed the lens at the
    // far right.
    [Theory]
    [InlineData(typeof(LensTrickUseTutorial), 21, "tutorial.trick.lens", 900, 700)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 900, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 1280, 720)]
    public void TheWordsAboutATrickStandByItsButtonBesideTheBoard(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial, ScreenSize = new(width, height) });
        if (tutorial == typeof(LensTrickUseTutorial))
            game.EnterLevel(level);
        game.SeesText(text);
        game.Wait(1.5);
        game.Picture($"tutorial/by-the-trick-{level}-{width}x{height}", settleSeconds: 0);

        var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key == text).Node.Parent!);
        var hand = game.Sees<TutorialHand>().Node;
        var trick = Scene.FindAll<Game.Tricks.TrickButton>().MinBy(trick => Vector2.Distance(trick.Node.WorldRect.Center, hand.Position))!;
        var button = Journey.RectOf(trick.Node);
        var shelf = Journey.RectOf(game.Board.StashView!.Node);
        Assert.True(Gap(words, button) < Gap(words, shelf), $"The words {words} stand {Gap(words, button):0} px from the button {button} that the hand presses, {Gap(words, shelf):0} px from the shelf {shelf}.");
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
        Assert.False(words.Intersect(shown) is { Width: > 2, Height: > 2 }, $"The words {words} lie over the board {shown}.");
        Assert.True(words.X >= 0 && words.Y >= 0 && words.XMax <= width && words.YMax <= height, $"The words {words} run out of the window.");
        Assert.All(LevelTipPlaceJourneys.WhatTheHandHides(game, game.Sees<TutorialHand>()), problem => Assert.Fail(problem));

        static float Gap(Rect a, Rect b) =>
            new Vector2(MathF.Max(0, MathF.Max(a.X - b.XMax, b.X - a.XMax)), MathF.Max(0, MathF.Max(a.Y - b.YMax, b.Y - a.YMax))).Length();
    }

    // Words off the offer's buttons and, unless let lie over it, the shelf, and over no more of the board than its top, in screen space with y up.
    private static void AssertOffTheShelf(Journey game, Rect words, bool shelfToo = true)
    {
        var rows = new List<(string What, Rect Rect)>();
        if (shelfToo)
            rows.Add(("shelf", Journey.RectOf(game.Board.StashView!.Node)));
        rows.AddRange(Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>())
            .Where(button => button.Node.ActiveInHierarchy).Select(button => ("offer's button", Journey.RectOf(button.Node))));
        Assert.All(rows, row => Assert.False(words.Intersect(row.Rect) is { Width: > 1, Height: > 1 }, $"The words {words} cover the {row.What} {row.Rect}."));
    }
}
