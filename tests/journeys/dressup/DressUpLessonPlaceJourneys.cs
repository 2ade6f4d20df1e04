using Game.DressUp;
using Game.Tutorials;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.DressUp;

/// <summary>
/// The dress-up window covers the gallery, its tabs and its counters: the lesson's words make room only for what can be
/// seen, and so stay off the figure they talk about.
/// </summary>
public sealed class DressUpLessonPlaceJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFiguresLessonLeavesTheFiguresFaceInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpTutorial>());
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        game.Sees<DressUpEventMainWindow>();
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains("dressup_person"),
            "the lesson on the figure");
        game.Wait(1.5);
        game.Picture($"dressup/lesson-place-{width}x{height}");
        var notice = game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        var figure = Journey.RectOf(Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>().First());
        var card = Journey.RectOf(notice._card);
        // The face begins about a sixth of the way down the figure's frame, under the room kept for a hat; the picture's
        // rects have y upwards.
        var reach = (figure.YMax - card.Y) / figure.Height;
        Assert.True(!card.Overlaps(figure) || reach < 1 / 6f, $"The lesson's words {card} reach {reach:P0} down the figure {figure}, over her face.");
    }
}
