using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.App;

public sealed class PreferenceJourneys
{
    [Fact]
    public void AnotherLanguageShowsAtOnceAndAfterARelaunch()
    {
        using var game = Journey.Launch();
        OpenLanguages(game);
        game.SeesText("Language");
        game.Picture("settings/language");

        game.Click("Español");
        game.SeesText("Idioma");
        Assert.Equal("2 min", TimeText.SingleFormat(120));
        game.Picture("settings/language-spanish");

        game.Relaunch();
        OpenLanguages(game);
        game.SeesText("Idioma");
        var marked = game.Sees<LanguagePanelView>(row => row._stateViewContainer.State == LanguagePanelView.ACTIVE_KEY);
        Assert.Equal(Locale.ES, marked.Model.LocalizationData.Locale);
    }

    [Fact]
    public void AMissingTextFailsAJourney()
    {
        using var game = Journey.Launch();
        // The lookup itself returns normally; the missing key surfaces as an exception from the
        // next step, which is why only that call is expected to throw.
        game.Get<ILocalizationManager>().Localize("no.such.key");
        Assert.Contains("no.such.key", Assert.Throws<JourneyException>(() => game.Step()).Message);
    }

    [Fact]
    public void APhoneVibratesUnlessSilencedAndRemembersItsSwitches()
    {
        using var game = Journey.Launch(Player.New.BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().IsPhone = true));
        var motor = PlatformServices.Get<HapticsStandIn>();
        foreach (var mode in Enum.GetValues<RingerMode>())
        {
            motor.RingerMode = mode;
            game.Get<IHapticManager>().Play(HapticType.RigidImpact);
        }

        // Plays add up over the whole loop, so exactly two ringer modes may let the impact
        // through; another vibrating mode in the enum would change this count.
        Assert.Equal(2, motor.Played.Count(vibration => vibration.Preset == (int)HapticType.RigidImpact));
        motor.RingerMode = RingerMode.Normal;
        game.Get<IHapticManager>().Play(0.5f, 120, 2);
        Assert.True(motor.IsVibrating);
        game.Get<IHapticManager>().Stop();
        Assert.False(motor.IsVibrating);

        game.Get<IHapticManager>().Enabled = false;
        game.Get<IAudioManager>().Music = false;
        game.Relaunch();
        game.Get<IHapticManager>().Play(HapticType.RigidImpact);

        // Checked first so that the empty list below is put down to the remembered switch, not to
        // a device that cannot vibrate.
        Assert.True(game.Get<IHapticManager>().IsAvailable);
        Assert.Empty(PlatformServices.Get<HapticsStandIn>().Played);
        Assert.Equal((false, true), (game.Get<IAudioManager>().Music, game.Get<IAudioManager>().Sound));
    }

    private static void OpenLanguages(Journey game) => game.Get<WindowManager>().ShowImmediate(new SelectLanguageWindowModel());
}
