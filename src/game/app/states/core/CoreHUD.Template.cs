using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.RewardBox;
using Game.RewardBoxIncent;
using Game.Settings;
using Game.Tutorials;
using Game.Tricks;

namespace Game;

internal sealed partial class CoreHUD
{
    /// <summary>The module root at the left edge, under the counters.</summary>
    public const string LeftWidgets = "core_left";

    /// <summary>The module root at the right edge, under the settings button.</summary>
    public const string RightWidgets = "core_right";

    [Template("app/CoreHUD")]
    private static Node Build()
    {
        var timer = LevelTimerView.Build().LitAs(BoardTutorialAnchors.TimerElement).LitAs(BoardTutorialAnchors.LevelTimerElement);
        var left = Kit.Column(20, timer, Kit.Column(20).Named("Left widgets").AsModuleRoot(LeftWidgets))
            .At(Anchor.UpperLeft, 36, -240);
        var right = Kit.Column(20).Named("Right widgets").AsModuleRoot(RightWidgets).At(Anchor.UpperRight, -30, -230);
        var rewardBox = RewardBoxProgressBarView.Build().At(Anchor.UpperRight, -40, -208);

        // The two boxes serve different players, so they share a place.
        var incentRewardBox = RewardBoxIncentProgressBarView.Build().At(Anchor.UpperRight, -40, -208);
        var center = Kit.Group().Named("Center");
        center.AddAnchor(RewardBoxManager.WIDGET_ANCHOR);
        var coins = Kit.Counter(CommonItems.Coin).At(Anchor.UpperLeft, 30, -64);
        var energy = Kit.RechargeCounter(CommonItems.Energy).At(Anchor.UpperLeft, 540, -64);
        var eventEnergy = EventLocations.EventEnergyWidget.Build().At(Anchor.UpperLeft, 540, -64);
        var title = LevelInfoWidget.Build().LitWithHaloAs(BoardTutorialAnchors.TitleElement).At(Anchor.UpperCenter, 160, -64);
        var stars = Kit.Group(StarProgressView.Build(), IncentStarsProgressBarView.Build()).Sized(720, 130).At(Anchor.UpperCenter, 20, -225);
        stars.LitWithHaloAs(BoardTutorialAnchors.StarsElement).Add(new StarProgressHudLayout { _content = stars, _topRowWidgets = [title, energy.Node] });

        var gear = Kit.IconButton("Settings", Icons.Gear).At(Anchor.UpperRight, -60, -64);
        var settings = gear.Node.SortedOn(UISortingLayer.HUDForeground).Add(new CoreSettingsButton
        {
            _window = new AssetReference(CoreSettingsWindow.LevelAddress),
            _replayWindow = new AssetReference(CoreSettingsWindow.ReplayAddress),
        });
        var openSettings = gear.Node.Add(new ReturnToEditor { _capturedEvent = settings.OnClick });
        gear.Clicked += openSettings.OnClick;

        var root = Kit.Hud(
            BoardHudArea.Build(), TricksPanel.Build(), title, stars, gear, WinConfettiView.Build(), left, right, coins, energy, eventEnergy.Node,
            rewardBox, incentRewardBox, center, BannerOfferInjector.Build(), BoardTutorialAnchors.Build());

        // The energy counters share their place with the level's title, so they show only over windows that ask for
        // one of them: the event levels' energy is the event energy.
        root.Add(new WidgetController
        {
            Settings =
            [
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.BackgroundFull),
                new ItemWidgetSettings(CommonItems.Energy, WidgetState.Hidden),
                new ItemWidgetSettings(EventLocations.EventEnergyWidget.EventEnergy, WidgetState.Hidden),
                new WidgetSettings(SettingsButton.WidgetID, WidgetState.BackgroundFull),
            ],
        });

        // The title steps aside at once while an energy counter fades in over its place, so that neither shows through
        // the other, and comes back once the counter has gone. The star bar under it goes too: over the win screen the
        // top row is then the gallery's, coins and energy, and a dimmed bar of unlit stars no longer sits under a
        // crown of gold ones.
        CanvasGroup[] looks = [title.GetOrAdd<CanvasGroup>(), stars.GetOrAdd<CanvasGroup>()];
        var titleIsAside = false;
        void MakeRoom()
        {
            var isAside = energy.State != WidgetState.Hidden || (eventEnergy.State != WidgetState.Hidden && eventEnergy.IsShown);
            if (isAside == titleIsAside)
                return;

            titleIsAside = isAside;
            foreach (var look in looks)
            {
                Tweens.Kill(look);
                if (isAside)
                    look.Alpha = 0;
                else
                    look.TweenAlpha(1, 0.3f).SetEase(Ease.InQuad);
            }
        }

        energy.StateChanged += _ => MakeRoom();
        eventEnergy.StateChanged += _ => MakeRoom();
        eventEnergy.PresenceChanged += MakeRoom;

        var hud = root.Add(new CoreHUD { _systemBackHandler = openSettings.OnClick });
        coins.OnClick(hud.ShowBank);
        energy.OnClick(hud.RestoreEnergy);
        eventEnergy.OnClick(hud.RestoreEventEnergy);
        return hud;
    }
}
