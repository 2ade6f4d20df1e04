using Game;
using Game.Gallery;
using Game.Tutorials;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.UI;

/// <summary>
/// A click on the dimmed backdrop of a window closes the window, where it closes that way, and does nothing else: not
/// the shelf's arrow, a widget or a tab that lies under the backdrop. A quick click, its press and release in one frame
/// as a mouse often gives them, once reached the gallery as well once the window had gone: the shelf turned on.
/// </summary>
public sealed class BackdropClickJourneys
{
    public static TheoryData<string> Kinds => ["pop-up", "lesson notice", "lesson veil"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AClickOnABackdropClosesItsWindowAndReachesNothingBehindIt(string kind)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().WithOffers());
        game.CloseWhatOpensByItself();
        var shelf = game.Sees<WidgetShelf>();
        Assert.True(shelf.Overflows && shelf._moreArrow.ActiveInHierarchy, "The shelf shows no arrow to click through.");
        var tabs = game.Sees<SwitchMenu>();
        var hub = tabs._buttons.Single(button => button.Node.Name == Journey.HubTab).Node;

        foreach (var (target, name) in new[] { (shelf._moreArrow, "the shelf's arrow"), (hub, "the events tab") })
        {
            var line = shelf._line.AnchoredPosition.X;
            var at = Journey.PointOf(target);
            var isOpen = Open(game, kind);
            game.Until(() => EventSystem.Current.Enabled && !EventSystem.Current.IsHeld
                && EventSystem.Raycast(at)?.Node.GetInParent<WidgetShelf>() is null
                && EventSystem.Raycast(at)?.Node.GetInParent<SwitchMenu>() is null, $"the {kind}'s backdrop to cover {name}");
            game.Wait(0.5);

            QuickClickAt(game, at);
            game.Until(() => !isOpen(), $"the {kind} to close at a click on its backdrop");
            game.Wait(2);

            Assert.Equal(line, shelf._line.AnchoredPosition.X);
            Assert.False(game.Shows<Module.Game.EventsHub.EventsHubWindow>(), $"A click on the {kind}'s backdrop over {name} opened the events.");
            var opened = game.Find<Component>(component => component is IWindow);
            Assert.True(opened is null, $"A click on the {kind}'s backdrop over {name} opened {opened}.");
        }

        // The same quick click with nothing over the arrow turns the shelf, as it should.
        var before = shelf._line.AnchoredPosition.X;
        game.UntilInputIsOn();
        game.Wait(WidgetShelf.MovedRefusalSeconds + 0.1);
        QuickClickAt(game, Journey.PointOf(shelf._moreArrow));
        game.Wait(1);
        Assert.NotEqual(before, shelf._line.AnchoredPosition.X);
    }

    // A press and its release within one frame.
    private static void QuickClickAt(Journey game, Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressButton();
        Input.ReleaseButton();
        game.Step();
    }

    // Shows one window of the kind over the gallery, as the game shows it, and tells whether it is still there.
    private static Func<bool> Open(Journey game, string kind)
    {
        switch (kind)
        {
            case "pop-up":
            {
                var model = new AlertWindowModel(default, "alert.locked");
                game.Get<WindowManager>().Show(model);
                return () => !model.HideCompletionSource.IsCompleted;
            }
            case "lesson notice":
            {
                var model = new TutorialWindowModel("museum.tutorial.progress", TutorialWindow.States.SpeakerDownMiddle, tapToContinue: true);
                game.Get<WindowManager>().Show(model);
                game.Finish(model.ShowCompletion);
                // Its first click shows the whole text; the next one on the backdrop closes it.
                game.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 3f));
                return () => !model.HideCompletionSource.IsCompleted;
            }
            default:
            {
                var veils = game.Get<TutorialVeilController>();
                var model = new TutorialVeilModel([]);
                var open = true;
                model.OnClick = () =>
                {
                    open = false;
                    veils.Hide(model);
                };
                veils.Show(model);
                return () => open || game.Find<TutorialVeil>() is { CanvasGroup.Alpha: > 0 };
            }
        }
    }
}
