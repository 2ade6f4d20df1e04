using Core.UI;
using Game.EventLocations;
using Gemlace.Server;
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class StoryLocationJourneys
{
    private const string Type = "NarrativeStoryLocation";

    private static NarrativeStoryController Story(Journey game)
    {
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
        return manager.Controllers.OfType<NarrativeStoryController>().Single();
    }

    // From the gallery, the running story's start popup leads to its page.
    private static EventLocationWindow OpenStory(Journey game)
    {
        game.UntilGalleryIsReady();
        Story(game);
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        return window;
    }

    // Wins the whole story through the developer's cheats, opens it and collects its chest.
    private static NarrativeStoryController FinishAndCollect(Journey game)
    {
        game.UntilGalleryIsReady();
        var story = Story(game);
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        Assert.True(story.CompleteToLastCheat());
        Assert.True(story.CompleteNextLevelCheat());
        Assert.Equal(EventStatus.Completed, story.Status);
        story.Display();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        game.Click("Collect");
        game.Until(() => !game.Shows<Core.Rewards.RewardScreen>(), "the reward screen to close");
        return story;
    }

    // A short, wide window lends the story its sides: the answers stand in a column beside the picture, which takes their
    // height, so that the keeper's words stay readable. In a portrait window the answers stay under the picture.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(400, 700, false)]
    [InlineData(900, 700, true)]
    [InlineData(1280, 720, true)]
    public void InAWideWindowTheAnswersStandBesideThePictureAndTheKeepersWordsRead(int width, int height, bool aside)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type) with { ScreenSize = new(width, height) });
        var window = OpenStory(game);
        var view = (NarrativeStoryView)window.ActiveItemView!;
        var slots = view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().ToList();
        game.Until(() => slots.Count > 0 || (slots = [.. view.ChoiceListView.ActiveInstances<NarrativeStoryChoiceSlotView>()]).Count > 0, "the answers");
        game.Wait(1.5);
        game.Picture($"locations/story-{width}x{height}");

        var map = Journey.RectOf(view.Node.GetAllInChildren<NarrativeStoryMap>().Single().Node);
        var bubble = view.Node.GetAllInChildren<NarrativeStoryMap>().Single()._bubbleText!.Node.Get<Label>()!;
        var pixels = bubble.FittedFontSize * Journey.RectOf(bubble.Node).Height / bubble.Node.Height;
        Assert.True(pixels >= 14, $"The keeper's words are {pixels:0.0} px high.");
        Assert.Equal(aside, view.Node.Get<StoryChoicesAside>()?.Aside ?? false);
        // The answers belong to the story's page: they stand within the width of its panel above, not beyond its side.
        var panel = Journey.RectOf(view.Node.SelfAndDescendants().First(node => node.Name == "Info"));
        foreach (var slot in slots)
        {
            var drawn = Journey.RectOf(slot.Node);
            Assert.True(drawn.X >= 0 && drawn.Y >= 0 && drawn.XMax <= width && drawn.YMax <= height, $"An answer {drawn} runs out of the window.");
            Assert.False(drawn.Overlaps(map), $"An answer {drawn} lies over the picture {map}.");
            Assert.True(drawn.X >= panel.X - 1 && drawn.XMax <= panel.XMax + 1, $"An answer {drawn} hangs outside the story's panel {panel}.");
        }
    }

    // The keeper's bubble stands at the height of the question of the moment, on the right of the picture: whichever
    // question that is, no other medallion stands beside the bubble, so that it can only be read as that one's.
    [Fact]
    public void TheKeepersBubbleStandsBesideItsOwnQuestionAndNoOther()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var window = OpenStory(game);
        game.Wait(1.5);
        var map = window.ActiveItemView!.Node.GetAllInChildren<NarrativeStoryMap>().Single();
        var items = map._items.ToList();
        var bubble = map._bubble!;
        // A gap that reads as a gap on a phone, in pixels.
        const float clearance = 10;

        for (var index = 0; index < items.Count; index++)
        {
            map.SetBubbleContext(items[index], index);
            map.ShowBubble(false);
            game.Wait(0.2);
            game.Picture($"locations/story-bubble-{index + 1}");
            var drawn = Journey.RectOf(bubble);
            var own = Journey.RectOf(items[index].Node);
            Assert.True(drawn.Center.Y >= own.Y && drawn.Center.Y <= own.YMax, $"The bubble of question {index + 1} at {drawn} stands off its height {own}.");
            foreach (var other in items.Where(item => item != items[index]))
            {
                var near = Journey.RectOf(other.Node);
                var gap = Math.Max(Math.Max(near.X - drawn.XMax, drawn.X - near.XMax), Math.Max(near.Y - drawn.YMax, drawn.Y - near.YMax));
                Assert.True(gap >= clearance, $"The bubble of question {index + 1} stands {gap:0} px from question {items.IndexOf(other) + 1}.");
            }
        }
    }

    // Beside the last question the keeper's bubble stood over the lamp that the first right answer lit again: whatever
    // the answers before have brought into the picture stays in sight beside the question of the moment.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBubbleOfTheLastQuestionLeavesWhatTheAnswersBroughtInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var story = Story(game);
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        Assert.True(story.CompleteToLastCheat());
        story.Display();
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Wait(2);
        var map = window.ActiveItemView!.Node.GetAllInChildren<NarrativeStoryMap>().Single();
        Assert.Equal(NarrativeStoryMapItem.GetTutorialAnchor("message"), map.ActiveInteractionTutorialAnchorId);
        game.Picture($"locations/story-last-question-{width}x{height}");

        var bubble = Journey.RectOf(map._bubble!);
        var props = map.Node.SelfAndDescendants().Where(node => node.Name.StartsWith("Done ", StringComparison.Ordinal) && node.ActiveInHierarchy).ToList();
        Assert.Equal(4, props.Count);
        foreach (var prop in props)
            Assert.False(Journey.RectOf(prop).Overlaps(bubble), $"The bubble {bubble} covers {prop.Name} {Journey.RectOf(prop)}.");
        var own = Journey.RectOf(map._items.Single(item => item.TutorialAnchorId == map.ActiveInteractionTutorialAnchorId).Node);
        Assert.True(bubble.Y <= own.YMax && bubble.YMax >= own.Y, $"The bubble {bubble} stands off the height of its question {own}.");
    }

    // How far apart the keeper's head and body stand, whichever way up the world runs: below 0 they overlap at the neck.
    private static float NeckGap(Node keeper)
    {
        var (head, body) = (keeper.Find("Head")!.WorldRect, keeper.Find("Body")!.WorldRect);
        var apart = Math.Abs((head.Y + (head.Height / 2)) - (body.Y + (body.Height / 2)));
        return apart - ((Math.Abs(head.Height) + Math.Abs(body.Height)) / 2);
    }

    // Every pose of the keeper keeps his head on his shoulders: the idle he stands in between questions and after the
    // last one, as much as the thinking, cheering and waving.
    [Fact]
    public void EveryPoseOfTheKeeperKeepsHisHeadOnHisShoulders()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var window = OpenStory(game);
        var keeper = window.ActiveItemView!.Node.SelfAndDescendants().First(node => node.Name == "Keeper" && node.ActiveInHierarchy);
        var skeleton = keeper.Get<Gemlace.Engine.Skeleton>()!;
        foreach (var pose in new[] { "think", "cheer", "sigh", "wave", "happy", "idle" })
        {
            skeleton.Play(pose, loop: true);
            var worst = float.MinValue;
            for (var frame = 0; frame < 60; frame++)
            {
                game.Wait(0.05);
                worst = Math.Max(worst, NeckGap(keeper));
            }

            Assert.True(worst < 0, $"In the pose {pose} the keeper's head stands {worst:0.0} apart from his body.");
        }
    }

    // The keeper stands whole on his beach, feet and hand inside the picture's frame, in a tall window and a short one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheKeeperStandsWholeInThePicture(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type) with { ScreenSize = new(width, height) });
        var window = OpenStory(game);
        game.Wait(1.5);
        game.Picture($"locations/story-keeper-{width}x{height}");
        var map = window.ActiveItemView!.Node.SelfAndDescendants().First(node => node.Name == "Map" && node.ActiveInHierarchy);
        var picture = Journey.RectOf(map.Children.First(node => node.Name == "Picture"));
        var keeper = map.SelfAndDescendants().First(node => node.Name == "Keeper");
        foreach (var part in new[] { "Body", "Head", "Arm" })
        {
            var rect = Journey.RectOf(keeper.Find(part)!);
            Assert.True(rect.X >= picture.X && rect.XMax <= picture.XMax && rect.Y >= picture.Y && rect.YMax <= picture.YMax,
                $"The keeper's {part.ToLowerInvariant()} {rect} runs out of the picture {picture}.");
        }
    }

    [Fact]
    public void AWrongChoiceIsPaidAndStruckOutAndARightOneLeadsToALevelWhoseWinTheMapActsOut()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        game.UntilGalleryIsReady();
        var story = Story(game);
        var popup = game.Sees<EventLocationStartPopup>();
        game.Picture("locations/story-popup");
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Wait(1.5);
        game.Picture("locations/story-window");

        var coins = game.Coins();
        var slots = game.Get<WindowManager>();
        var view = (NarrativeStoryView)window.ActiveItemView!;
        var wrong = view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == "storm_wrong_1");
        var places = view.ChoiceListView.ActiveInstances<NarrativeStoryChoiceSlotView>().ToDictionary(slot => slot.ChoiceId!, slot => Journey.PointOf(slot.Node));
        game.Click(wrong.Node);
        game.Wait(0.2);
        Assert.Equal(coins, game.Coins());
        game.Wait(0.5);
        Assert.Equal(coins - 30, game.Coins());

        // The answer leaves the row, and the player is told it was wrong and what it took. The words were gone three
        // seconds after the tap, while the player still watched the answers go and come back.
        game.SeesText("story.choice.wrong.paid");
        game.Picture("locations/story-wrong-answer");
        game.Wait(2.5);
        var said = game.Find<TextNotice>(notice => notice.Node.ActiveInHierarchy);
        Assert.True(said is { _group.Alpha: > 0.95f }, "The wrong answer's words have gone about four seconds after the tap.");
        var start = game.Server.Get<TelmarkCollector>().Events("narrative_story_level_start").Single();
        Assert.Equal("fail", (string?)start["object_type"]);
        Assert.DoesNotContain(story.NarrativeStoryModel.CurrentChoices, choice => choice.Id == "storm_wrong_1");
        game.Picture("locations/story-struck-out");
        // The answer tried has gone from sight: its place stays empty rather than showing it as if it could be given again.
        var gone = view.ChoiceListView.ActiveInstances<NarrativeStoryChoiceSlotView>().Single(slot => slot.ChoiceId == "storm_wrong_1");
        Assert.False(gone.IsOffered);
        var goneLook = gone.Node.SelfAndDescendants().First(node => node.Name == "Look");
        Assert.True(goneLook.Get<CanvasGroup>() is { Alpha: < 0.05f }, "The wrong answer tried still stands in the row as a live answer.");

        // The answers left stay where they stood, so a second quick tap lands on the answer the player aimed at, and the
        // place of the one that went takes no tap.
        foreach (var slot in view.ChoiceListView.ActiveInstances<NarrativeStoryChoiceSlotView>().Where(slot => slot.IsOffered))
            Assert.True(Vector2.Distance(places[slot.ChoiceId!], Journey.PointOf(slot.Node)) < 1, $"The answer {slot.ChoiceId} moved after the wrong one went.");
        var before = game.Coins();
        game.ClickAt(places["storm_wrong_1"]);
        game.Wait(1);
        Assert.Equal(before, game.Coins());
        Assert.True(game.Sees<EventLocationWindow>().ActiveItemView is NarrativeStoryView, "A tap where the wrong answer stood started something.");

        // No answer of the first question takes the premium token, so nothing speaks of it.
        game.SetBalance(CommonItems.PremiumToken, 1);
        Assert.False(view._premiumNote!.ActiveInHierarchy, "The story speaks of a token that no badge shows.");
        var right = view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == "storm_right_2");
        game.Click(right.Node);
        // From the level's end, the keeper cheers at the right answer and goes on to the next question with his head on
        // his shoulders.
        var worstGap = float.MinValue;
        void Watch()
        {
            if (game.Find<NarrativeStoryView>() is not { } shown || shown.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == "Keeper" && node.ActiveInHierarchy) is not { } keeper)
                return;
            worstGap = Math.Max(worstGap, NeckGap(keeper));
        }

        game.UntilBoardIsReady();
        game.FrameEnded += Watch;
        game.WinByClicks();
        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is NarrativeStoryView, "the story again");
        game.Wait(4);
        game.FrameEnded -= Watch;
        Assert.True(worstGap > float.MinValue, "The keeper never showed.");
        Assert.True(worstGap < 0, $"The keeper's head rose {worstGap:0} above his body.");
        game.Picture("locations/story-after-win");
        game.SeesText("1/5");

        // The second question's right answer takes the premium token the player holds, and the line under the answers says so.
        var story2 = (NarrativeStoryView)back.ActiveItemView!;
        Assert.Contains(story2.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>(), slot => slot.ShowsPremiumToken);
        Assert.True(story2._premiumNote!.ActiveInHierarchy, "Nothing says what the crown on the badge is for.");
        game.SeesText("story.choice.premium");

        game.Relaunch();
        game.UntilGalleryIsReady();
        story = Story(game);
        Assert.Contains("storm_wrong_1", story.Record.NarrativeStoryState!.Interactions[0].FailedChoiceIds);
        Assert.Equal("storm_right_2", story.Record.NarrativeStoryState.Interactions[0].CompletedChoiceId);
    }

    // The storm put the lamp out, and the first right answer lights it again in the picture; each later right answer
    // brings what it speaks of (the boat, its anchor, supper, the gull with the note), and all of it stays on reopening.
    [Fact]
    public void WhatARightAnswerHasDoneShowsInThePicture()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var window = OpenStory(game);
        game.Wait(1.5);
        string[] props = ["storm", "lost_boat", "harbour", "supper", "message"];
        Assert.Empty(Shown(window, props));

        var view = (NarrativeStoryView)window.ActiveItemView!;
        game.Click(view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == "storm_right_2").Node);
        game.UntilBoardIsReady();
        game.WinByClicks();
        window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story again");
        game.Wait(3);
        game.Picture("locations/story-lamp-lit");
        Assert.Equal(["storm"], Shown(window, props));

        game.Relaunch();
        game.UntilGalleryIsReady();
        var story = Story(game);
        story.Display();
        window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Wait(1.5);
        Assert.Equal(["storm"], Shown(window, props));
        game.Click("Close", window.Node);
        game.SeesNo<EventLocationWindow>();
        Assert.True(story.CompleteToLastCheat());
        Assert.True(story.CompleteNextLevelCheat());
        story.Display();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        game.Click("Collect");
        game.Until(() => !game.Shows<Core.Rewards.RewardScreen>(), "the reward screen to close");
        window = game.Sees<EventLocationWindow>();
        game.Wait(2);
        game.Picture("locations/story-all-done-in-the-picture");
        Assert.Equal(props, Shown(window, props));
    }

    private static List<string> Shown(EventLocationWindow window, IEnumerable<string> props) =>
        [.. props.Where(prop => window.Node.SelfAndDescendants().Any(node => node.Name == $"Done {prop}" && node.ActiveInHierarchy))];

    // Back from a won level the map acts the answer out and opens the next question as soon as its medallion has turned
    // gold, for a right answer as for one that took the premium token: nothing waits on an animation that is over.
    [Fact]
    public void BackFromAWonAnswerTheNextQuestionOpensOnceTheMapHasActedItOut()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var window = OpenStory(game);
        game.Wait(1.5);
        game.SetBalance(CommonItems.PremiumToken, 1);
        var play = game.Get<EventLocationPlayAction>();
        foreach (var (answer, progress) in new[] { (NarrativeStoryChoiceResult.Correct, "1/5"), (NarrativeStoryChoiceResult.PremiumCorrect, "2/5") })
        {
            var story = Story(game);
            var id = story.NarrativeStoryModel.CurrentChoices.First(choice => choice.Result == answer).Id;
            var view = (NarrativeStoryView)window.ActiveItemView!;
            game.Click(view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == id).Node);
            game.UntilBoardIsReady();
            game.WinByClicks();
            window = game.Sees<EventLocationWindow>();
            game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story again");
            var frames = 0;
            game.Until(() => ++frames > 0 && !play.IsLocked && game.ShowsText(progress), "the next question");
            var seconds = (double)frames / Loop.FramesPerSecond;
            // The medallion's turn takes 0.7 s.
            Assert.True(seconds < 1.2, $"The map stood {seconds:0.00} s after a {answer} answer before the next question opened.");
        }
    }

    // Back from the won answer's level, the medallion of the question answered wears its tick from the first moment the
    // story shows, while the map acts the answer out, and the count takes it in as the next question opens.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void BackFromAWonAnswerItsMedallionIsTickedFromTheFirstMomentAndTheCountFollows(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type) with { ScreenSize = new(width, height) });
        var window = OpenStory(game);
        game.Wait(1.5);
        var view = (NarrativeStoryView)window.ActiveItemView!;
        game.Click(view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == "storm_right_2").Node);
        game.UntilBoardIsReady();
        game.WinByClicks();

        var shown = 0;
        var unticked = new List<string>();
        void Watch()
        {
            if (game.Find<NarrativeStoryView>() is not { Map: { } map } story || !story.Node.ActiveInHierarchy)
                return;
            var first = map.Node.GetAllInChildren<NarrativeStoryMapItem>().First();
            var ticked = first.Node.SelfAndDescendants().Any(node => node.Name == NarrativeStoryMapItem.AnsweredLook && node.ActiveInHierarchy);
            shown++;
            if (!ticked)
                unticked.Add(story._progressText!.Text);
        }

        game.FrameEnded += Watch;
        window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView && shown > 0, "the story again");
        game.Wait(0.3);
        game.Picture($"locations/story-answer-ticked-{width}x{height}", settleSeconds: 0);
        var play = game.Get<EventLocationPlayAction>();
        game.Until(() => !play.IsLocked && game.ShowsText("1/5"), "the next question");
        game.FrameEnded -= Watch;
        Assert.True(unticked.Count == 0, $"The answered question's medallion stood unticked for {unticked.Count} frames beside \"{unticked.FirstOrDefault()}\".");
        game.Picture($"locations/story-answer-counted-{width}x{height}");
    }

    // A free story's chest is paid once, so it has no second round to offer: "Play again" would reopen every question
    // under a story that stays finished.
    [Fact]
    public void AFinishedFreeStoryPaysItsChestOnceAndOffersNoRoundToPlayAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var coins = game.Coins();
        var story = FinishAndCollect(game);
        game.Wait(2);
        var window = game.Sees<EventLocationWindow>();
        var view = Assert.IsType<NarrativeStoryView>(window.ActiveItemView);
        Assert.True(story.Record.RewardApplied);
        Assert.True(game.Coins() > coins);
        Assert.False(game.ShowsText("eventlocation.restart"), "A finished free story offers a round that cannot be had.");
        Assert.True(view._rewardPaidMark!.ActiveInHierarchy, "The paid chest still looks closed.");
        game.Picture("locations/story-finished");

        var paid = game.Coins();
        game.Click("Close", window.Node);
        game.SeesNo<EventLocationWindow>();
        story.Display();
        game.Sees<EventLocationWindow>();
        game.Wait(3);
        Assert.False(game.Shows<Core.Rewards.RewardScreen>());
        Assert.False(game.ShowsText("eventlocation.restart"));
        Assert.Equal(paid, game.Coins());
    }

    // Before free stories stopped offering a second round, "Play again" asked a finished story's questions anew.
    [Fact]
    public void AFinishedFreeStoryThatAnOldSaveStartedOverLoadsFinishedAndPaysNothingMore()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        var story = FinishAndCollect(game);
        game.Click("Close", game.Sees<EventLocationWindow>().Node);
        game.SeesNo<EventLocationWindow>();
        story.Restart();
        Assert.Equal((EventStatus.Completed, 0), (story.Status, story.Model.CompletedLevelsCount));

        var (id, coins) = (story.Id, game.Coins());
        game.Relaunch();
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Id == id), "the finished story");
        story = manager.Controllers.OfType<NarrativeStoryController>().Single(controller => controller.Id == id);
        story.Display();
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Wait(3);
        game.Picture("locations/story-old-second-round");
        var view = (NarrativeStoryView)window.ActiveItemView!;
        Assert.Equal("5/5", view._progressText!.PlainText);
        Assert.True(story.Model.IsAllLevelsCompleted);
        Assert.Null(story.NarrativeStoryModel.CurrentInteraction);
        Assert.Empty(view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>());
        Assert.False(game.Shows<Core.Rewards.RewardScreen>());
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void BelowItsLevelTheRowIsLockedAndCountsTheLevelsStillToGo()
    {
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents(Type));
        game.UntilGalleryIsReady();
        Story(game);
        game.Wait(1);
        game.SeesNo<EventLocationStartPopup>();
        var hub = game.OpenHub();
        game.Wait(1);
        var row = hub.Views.OfType<NarrativeStoryListView>().Single();
        Assert.Equal(NarrativeStoryListView.LOCKED_BY_LEVEL_STATE, row.Node.Require<StateViewContainer>().State);
        game.Picture("locations/story-row-locked");
        // The row itself counts the levels, so that its countdown does not read as the wait for the story to open.
        var count = row.Node.GetAllInChildren<Label>()
            .Single(label => label.Node.ActiveInHierarchy && label.PlainText == "Win 3 more levels in the gallery to open this story.");
        // In the size of the other rows' words, not shrunk to fit one line.
        Assert.True(count.FittedFontSize >= 50, $"The row's count of levels is drawn at {count.FittedFontSize:0.0}, smaller than the other rows' words.");
        game.Click("Location row", row.Node);
        game.Sees<TextNotice>(notice => notice.Node.GetAllInChildren<Label>().Any(label => label.PlainText == "Win 3 more levels in the gallery to open this story."));
        game.SeesNo<EventLocationWindow>();

        // The words that answer the tap come to stand beside the row that was tapped, not over the rows far from it, and
        // leave it in sight, on a short wide window too.
        game.Resize(900, 700);
        game.Wait(4);
        game.ScrollTo(row.Node);
        game.Wait(1);
        game.Click("Location row", row.Node);
        var said = game.Sees<TextNotice>(notice => notice.HasModel && notice.Node.GetAllInChildren<Label>().Any(label => label.PlainText.StartsWith("Win 3 more levels", StringComparison.Ordinal)));
        game.Wait(0.8);
        game.Picture("locations/story-row-locked-notice-900x700");
        var plate = said._group.Node.WorldRect;
        var card = row.Node.WorldRect;
        Assert.False(plate.Overlaps(card), $"The words {plate} lie over the row {card} that was tapped.");
        var gap = Math.Max(plate.Y - card.YMax, card.Y - plate.YMax);
        Assert.True(gap <= card.Height / 2, $"The words {plate} stand {gap} away from the row {card} that was tapped.");
    }

    [Fact]
    public void TheStartTutorialPointsAtTheRowAndTheStoryTutorialPointsAtARightAnswerOnly()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type).WithTutorial<NarrativeStoryStartTutorial>().WithTutorial<NarrativeStoryTutorial>());
        game.UntilGalleryIsReady();
        Story(game);
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("Close", popup.Node);
        game.SeesNo<EventLocationStartPopup>();
        game.OpenHub();
        game.Until(() => game.ShowsTutorial, "the start tutorial");
        game.Wait(1);
        game.Picture("locations/story-tutorial-row");
        game.FollowTutorialStep();
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Until(() => game.ShowsTutorial, "the story tutorial");
        game.Wait(1);
        game.Picture("locations/story-tutorial-screen");
        game.FollowTutorialStep();
        game.Wait(1.5);
        game.Picture("locations/story-tutorial-choices");
        // The words ask the player to try the answer the hand shows: over three of the hand's rests, never a wrong or paid one.
        var pointed = new HashSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 6 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            if (game.Find<Game.Tutorials.HandAdvisor>() is { } hand
                && Scene.FindAll<NarrativeStoryChoiceSlotView>().FirstOrDefault(slot => slot.Node.ActiveInHierarchy && slot.Node.WorldRect.Contains(hand.Node.Position)) is { Model.Choice: { } choice } slot)
                pointed.Add($"{choice.Id} {choice.Result} {(slot.ShowsPremiumToken ? "token" : "")}");
        }

        Assert.NotEmpty(pointed);
        Assert.All(pointed, answer => Assert.DoesNotContain("token", answer, StringComparison.Ordinal));
        Assert.All(pointed, answer => Assert.DoesNotContain(nameof(NarrativeStoryChoiceResult.Wrong), answer, StringComparison.Ordinal));
        game.FollowTutorial();
        game.UntilBoardIsReady();

        var steps = game.Server.Get<TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"]).ToList();
        Assert.Equal(
            ["hard_narrative_story_01_01", "hard_narrative_story_01_02", "soft_narrative_story_02_01", "hard_narrative_story_03_01", "hard_narrative_story_03_02"],
            steps.Where(step => step?.Contains("narrative_story", StringComparison.Ordinal) == true));
    }

    [Fact]
    public void AStoryThatRunsOutOfTimeSaysGoodbyeOnceAndItsContinueLeavesTheStory()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        game.UntilGalleryIsReady();
        var story = Story(game);
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        game.OpenHub();
        game.Wait(1);
        game.Click("Location row");
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");

        game.Clock.Advance(TimeSpan.FromSeconds(story.Countdown + 2));
        var finish = game.Sees<NarrativeStoryFinishWindow>();
        Assert.Equal(EventStatus.Timeout, story.Status);
        game.Wait(1);
        game.Picture("locations/story-finish");
        game.Click("story.finish.continue", finish.Node);
        game.SeesNo<NarrativeStoryFinishWindow>();
        game.SeesNo<EventLocationWindow>();
        Assert.True(story.Record.FinishPopupShown);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("narrative_story_complete"));

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.Shows<NarrativeStoryFinishWindow>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(6 * 3600)]
    public void AStoryThatEndsWhileTheGameIsLeftOnTheGallerySaysGoodbyeWhenItIsBack(int secondsPastTheEnd)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents(Type));
        game.UntilGalleryIsReady();
        var story = Story(game);
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        game.UntilGalleryIsReady();

        // The clock jumps past the end, and the game asks the server again at once: its answer no longer lists the run.
        game.Skip(TimeSpan.FromSeconds(story.Countdown + secondsPastTheEnd));
        game.Sees<NarrativeStoryFinishWindow>();
        Assert.Equal(EventStatus.Timeout, story.Status);
        game.Click("story.finish.continue");
        game.SeesNo<NarrativeStoryFinishWindow>();
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("narrative_story_complete"));
    }
}
