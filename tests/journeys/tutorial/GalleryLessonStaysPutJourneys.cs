using Game.Gallery;
using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Tutorials;

// A lesson over the gallery comes in where it stays, and leaves the gallery where the player saw it: back from the free
// level the energy's words showed wide over the tiles and jumped to the foot of the window as a smaller bubble a moment
// later, while the whole page bounced up under the dimming.
public sealed class GalleryLessonStaysPutJourneys
{
    [Theory]
    [InlineData("energy", 540, 960)]
    [InlineData("energy", 900, 700)]
    [InlineData("energy", 400, 700)]
    [InlineData("premium", 540, 960)]
    [InlineData("premium", 900, 700)]
    [InlineData("premium", 400, 700)]
    [InlineData("museum", 540, 960)]
    [InlineData("museum", 900, 700)]
    public void TheWordsComeInWhereTheyStayOverAStillGallery(string lesson, int width, int height)
    {
        using var game = TutorialSteps.AtAGalleryLesson(lesson == "energy" ? "welcome" : lesson, width, height);
        if (lesson == "energy")
        {
            game.SeesText("tutorial.meta1");
            game.FollowTutorialStep();
            game.SeesText("tutorial.meta2");
            game.FollowTutorial();
            game.UntilBoardIsReady();
            game.SolveBoard();
            game.Click("Continue");
        }

        // Where the page stood a little before the words came, which the player was looking at.
        var seen = new Queue<Rect>();
        TutorialNotice? notice = null;
        game.Until(() =>
        {
            if (game.Find<BoardView>() is { AllPages.Count: > 0 } board)
            {
                seen.Enqueue(Journey.RectOf(board.AllPages[0].Node));
                if (seen.Count > 12)
                    seen.Dequeue();
            }

            notice = game.Find<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy);
            return notice is not null;
        }, "the lesson's words");

        var page = game.Sees<BoardView>().AllPages[0].Node;
        var (before, first) = (seen.Peek(), Resting(notice!));
        var problems = new List<string>();
        for (var frame = 0; frame < 100; frame++)
        {
            var (words, shown) = (Resting(notice!), Journey.RectOf(page));
            if (Apart(words, first) > 0.5f)
                problems.Add($"frame {frame}: the words rest at {words}, where they came in at {first}");
            if (Apart(shown, before) > 0.5f)
                problems.Add($"frame {frame}: the page stands at {shown}, where it stood at {before} before the lesson");
            if (frame is 6 or 60)
                game.Picture($"tutorial/stays-put/{lesson}-{width}x{height}-{frame}", settleSeconds: 0);
            game.Step();
        }

        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems.Take(6))}");
    }

    // Where the words will rest once their glide has ended, on the screen.
    private static Rect Resting(TutorialNotice notice)
    {
        var (now, rest) = (notice._card.WorldRect, notice.CardRect());
        var card = Journey.RectOf(notice._card);
        var pixels = card.Width / now.Width;
        return card with { Y = card.Y + (rest.Y - now.Y) * pixels };
    }

    private static float Apart(Rect a, Rect b) =>
        new[] { a.X - b.X, a.Y - b.Y, a.Width - b.Width, a.Height - b.Height }.Max(MathF.Abs);
}
