using Game;
using Game.Gallery;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// The ring that each press of a lesson's hand sends out leaves what the hand points at readable: it went out from the
/// fingertip, over the diamond pressed or the letters of "Free", and ran across them at every press.
/// </summary>
public sealed class HandRingJourneys
{
    private const int MostSteps = 6;

    public static TheoryData<int, int, int> BoardLessons => [.. ((int[])[1, 6, 40]).SelectMany(level =>
        new[] { (level, 540, 960), (level, 900, 700), (level, 400, 700) })];

    [Theory]
    [MemberData(nameof(BoardLessons))]
    public void TheRingOfABoardLessonsPressLeavesTheDiamondOrWordsPressedWhole(int level, int width, int height)
    {
        var player = level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == typeof(DoubleShelfTutorial) || script == typeof(UnknownDiamondsTutorial),
        };
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        game.UntilLessonOf(level);

        var (problems, presses) = (new List<string>(), 0);
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(1.2);
            if (game.Find<TutorialHand>() is { Animation: HandRig.Push } hand)
            {
                presses++;
                var subject = Pressed(game, hand);
                if (subject is null)
                    problems.Add($"step {step}: the hand presses nothing it points at");
                else if (Crossed(game, hand._skeleton, subject.Value, $"tutorial/rings/level-{level}-{step}-{width}x{height}") is { } crossed)
                    problems.Add($"step {step}: {crossed}");
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(presses > 0, "No hand was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheRingOfTheFreePicturesPressLeavesItsFreeWhole(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta1");
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta2");
        game.Wait(1.2);
        var tile = Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.LevelView>().Single(tile => tile.FreeCost.ActiveInHierarchy);
        var free = Words(tile.FreeCost);
        Assert.NotNull(free);
        var hand = game.Sees<HandAdvisor>();
        Assert.Null(Crossed(game, hand._skeleton, free.Value, $"tutorial/rings/gallery-free-{width}x{height}"));
    }

    // The diamond in the cell the fingertip presses, or the words of the control it presses.
    private static Rect? Pressed(Journey game, TutorialHand hand)
    {
        var tips = game.FingertipsOfTheBoardHand();
        if (tips.Count == 0)
            return null;
        var press = tips.Aggregate(Vector2.Zero, (sum, tip) => sum + tip) / tips.Count;
        var (board, ui) = (game.Board, Camera.For(hand.Node)!);
        foreach (var cell in board.Model.AllCells.Where(cell => !cell.IsComplete()))
        {
            var (centre, half) = (board.CellToWorldPosition(cell.Position), Vector2.Abs(board.CellSize) / 2);
            var rect = Rect.FromCorners(ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(centre - half)), ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(centre + half)));
            if (rect.Contains(press))
                return Rect.FromCenter(rect.Center, rect.Size * 0.7f);
        }

        // A slot of the shelf, which the first level's hand presses for the whole shelf.
        if (board.StashView is { } shelf && shelf.Node.WorldRect.Contains(press))
        {
            var slot = Enumerable.Range(0, shelf.AvailableSlotCount).Select(slot => shelf.GetPlaceholder(slot).WorldRect)
                .MinBy(slot => Vector2.Distance(Vector2.Clamp(press, slot.Min, slot.Max), press));
            return Rect.FromCenter(slot.Center, slot.Size * 0.7f);
        }

        return Scene.FindAll<Button>().Select(button => button.Node).Where(node => node.ActiveInHierarchy && node.WorldRect.Contains(press))
            .OrderBy(node => node.WorldRect.Width * node.WorldRect.Height).Select(Words).FirstOrDefault(words => words is not null);
    }

    private static Rect? Words(Node control) => control.GetAllInChildren<Label>()
        .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit))
        .Select(label => label.TextBounds.Transform(label.Node.LocalToWorld)).Aggregate((Rect?)null, (all, word) => all?.Union(word) ?? word);

    // Whether the ring's band, over a loop of the press, runs across any of what it rings: a tenth of its edges aside,
    // it lies wholly inside the ring's clear middle or wholly outside the ring.
    internal static string? Crossed(Journey game, Skeleton rig, Rect subject, string picture)
    {
        var pictured = false;
        var inner = Rect.FromCenter(subject.Center, subject.Size * 0.9f);
        var seen = 0;
        for (var frame = 0; frame < 1.2 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            // A wide control is rung by a frame of its shape: the words lie wholly inside it, or wholly outside.
            if (rig.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == "Frame") is { ActiveInHierarchy: true } outline
                && outline.WorldRect.Width > 0 && outline.Get<CanvasGroup>() is not { Alpha: < 0.05f })
            {
                seen++;
                if (!pictured && outline.Get<CanvasGroup>() is { Alpha: > 0.6f })
                    (pictured, _) = (true, Taken(game, picture));
                var band = outline.WorldRect;
                if (!(band.Contains(inner.Min) && band.Contains(inner.Max)) && band.Overlaps(inner))
                    return $"the frame {band} runs across {subject}";
                continue;
            }

            // The ring's picture: the one drawn outside the glove's wrist.
            if (rig.Node.SelfAndDescendants().FirstOrDefault(node => node.Get<Image>() is not null && node.GetInParent<Skeleton>() == rig
                    && node.Parent?.Name != "Wrist" && node.Name != "Wrist") is not { ActiveInHierarchy: true } drawn
                || drawn.WorldRect.Width <= 0 || drawn.Get<CanvasGroup>() is { Alpha: < 0.05f })
                continue;
            seen++;
            var ring = (Centre: drawn.WorldRect.Center, drawn.WorldRect.Width);
            if (!pictured && drawn.Get<CanvasGroup>() is { Alpha: > 0.6f })
                (pictured, _) = (true, Taken(game, picture));
            // Its band runs from 48 to 68 of its 140 units. radius.
            var (hole, edge) = (ring.Width * 48f / 140, ring.Width * 68f / 140);
            var corners = new[] { inner.Min, inner.Max, new Vector2(inner.X, inner.YMax), new Vector2(inner.XMax, inner.Y) };
            var farthest = corners.Max(corner => Vector2.Distance(corner, ring.Centre));
            var nearest = Vector2.Distance(Vector2.Clamp(ring.Centre, inner.Min, inner.Max), ring.Centre);
            if (farthest >= hole && nearest <= edge)
                return $"the ring {ring.Width:0} wide about {ring.Centre} runs across {subject}";
        }

        return seen > 0 ? null : "no ring was seen";
    }

    private static bool Taken(Journey game, string picture)
    {
        game.Picture(picture, settleSeconds: 0);
        return true;
    }
}
