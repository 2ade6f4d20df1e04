/*
 * Plays the settings, player and quit windows through clicks and key presses, then checks the
 * screen, the managers' state and what reached the host, such as opened addresses and the
 * clipboard. A journey launches a game for a player at a chosen level and disposes of it at the
 * end. Where a choice must last, the journey calls Relaunch and fetches the managers again through
 * Get before it reads them. Plays tells whether a sound channel is heard, and Rename types a
 * nickname and saves it. The censor's cases stand apart: they parse a small censor and launch no
 * game.
 */
using Core.Quit;
using Game.Players;
using Game.Settings;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class SettingsJourneys
{
    [Fact]
    public void BeforeTheGalleryOpensALevelsSettingsSayWhyItCannotBeLeft()
    {
        // The block disposes of the first game before the second one is launched; a plain using
        // declaration would keep it alive to the end of the method.
        using (var early = Journey.Launch(Player.AtLevel(3)))
        {
            // At level 3 the board comes up with no tile clicked, while the level 12 player below
            // has to pick one in the gallery first.
            early.UntilBoardIsReady();
            early.Click(early.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
            early.SeesText("Win level 10 to open the gallery.");
            early.Picture("settings/level-before-gallery");
            Assert.Empty(Journey.SpiltTexts(early.Sees<SettingsWindow>().Node));
        }

        using var game = Journey.Launch(Player.AtLevel(12));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.Click(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
        game.Sees<SettingsWindow>();
        // Level 12 is past the level 10 that the notice names, so the same window opens without
        // it.
        Assert.False(game.ShowsText("Win level"));
    }

    /// <summary>
    /// None of these schemes is https, and plain http is refused like the rest; the https address
    /// in the next journey is opened.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://example.com/support")]
    [InlineData("steam://run/1")]
    public void OnlyAWebPageIsHandedToTheSystem(string address)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("Settings");
        // The address is set on the window already open, so that the click below uses it instead
        // of the window's own.
        game.Sees<SettingsWindow>()._contactUrl = address;

        game.Click("settings.contactform");

        game.SeesText("link.unopened");
        // The notice alone would not show that the system was left out of it, so the host's list
        // is checked too.
        Assert.Empty(game.Host.OpenedUrls);
    }

    [Fact]
    public void MusicStaysOffAndTheLanguageStaysChosen()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        // Hearing the music first shows that the channel can be heard at all, which gives the
        // silence checked after the relaunch its meaning.
        game.Until(() => Plays("Music"), "the gallery's music");
        game.Click("Settings");
        game.Picture("settings/gallery");
        // The buttons under the two large ones set their words in one size.
        var window = game.Sees<SettingsWindow>().Node;
        // Single throws if a label is missing or appears twice, so each of the five words must
        // stand in the window exactly once.
        var sizes = new[] { "Write to us online", "Contact us", "Help", "Privacy", "Delete progress" }
            .Select(words => window.GetAllInChildren<Label>().Single(label => label.PlainText == words))
            .Select(label => (label.PlainText, label.FittedFontSize)).ToList();
        // Each size is held against that of "Contact us", at index 1, and must differ by less than
        // 0.5: beside 20, a 20.4 passes and a 20.5 fails.
        Assert.True(sizes.All(size => Math.Abs(size.FittedFontSize - sizes[1].FittedFontSize) < 0.5f), string.Join(", ", sizes));
        game.Click("Music");
        game.Click("User ID");
        Assert.Equal(game.Get<IProfileManager>().UserID, game.Host.Clipboard);
        game.Click("settings.contactform");
        Assert.Contains("https://www.gemlace.invalid/support/contact", game.Host.OpenedUrls);
        Assert.False(game.ShowsText("link.copied"));

        // Where no browser opens, the player is told so, with the address, which waits on the clipboard.
        game.Host.HasBrowser = false;
        // The first click already left this address in OpenedUrls, so this one is judged by the
        // notice and by the clipboard, which held the user ID until now.
        game.Click("settings.contactform");
        game.SeesText("link.copied");
        Assert.Equal("https://www.gemlace.invalid/support/contact", game.Host.Clipboard);
        game.Picture("settings/link-unopened");

        // The notice goes as any other does, once it has come in; the address stays on the clipboard.
        game.Until(() => !game.Shows<TextNotice>(), "the notice to go", limitSeconds: 4);
        game.Host.HasBrowser = true;
        game.Click("settings.language");
        game.Click("Español");
        game.SeesText("Música"); // the settings under the language window read in the language chosen

        game.Relaunch();

        // The pair is music, then sound: only the switch that was clicked may come back off.
        Assert.Equal((false, true), (game.Get<IAudioManager>().Music, game.Get<IAudioManager>().Sound));
        // Waiting for silence would succeed at once, before the music had time to start, so a
        // second passes before the check.
        game.Wait(1);
        Assert.False(Plays("Music"));
        game.Click("Settings");
        // An effect that is heard shows that the relaunched game does play audio, so the missing
        // music is down to its switch.
        game.Until(() => Plays("Sound"), "the click to be heard");
        game.Picture("settings/spanish-gallery", settleSeconds: 3);
        Assert.Equal(Locale.ES, game.Get<ILocalizationManager>().Locale);
    }

    [Fact]
    public void SoundsSwitchedOffStaySilentAfterARestartWhileTheMusicPlaysOn()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("Settings");
        game.Click("Sound");

        game.Relaunch();

        Assert.Equal((true, false), (game.Get<IAudioManager>().Music, game.Get<IAudioManager>().Sound));
        game.Until(() => Plays("Music"), "the gallery's music");
        game.Click("Settings");
        // The click on Settings would be heard by now, as the journey above shows, so silence here
        // means that the effects are off.
        game.Wait(1);
        Assert.False(Plays("Sound"));
    }

    [Fact]
    public void EscapeClosesOnlyTheTopWindowAndThenAsksToQuit()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("Settings");
        game.Click("settings.delete");
        game.Sees<ProfileAlertWindow>();
        game.Picture("settings/delete");

        game.Back();
        game.SeesNo<ProfileAlertWindow>();
        // One step back takes away one window: the alert goes first and the settings under it
        // stay.
        Assert.True(game.Shows<SettingsWindow>());
        game.Back();
        game.SeesNo<SettingsWindow>();
        game.Back();
        game.Sees<QuitWindow>();
        game.Picture("settings/quit");
        game.Click("quit.stay");
        game.SeesNo<QuitWindow>();
        Assert.False(Application.IsQuitRequested);

        game.Back();
        game.Sees<QuitWindow>();
        // Showing the window requests nothing by itself; the request comes only with the click on
        // exit.
        Assert.False(Application.IsQuitRequested);
        game.Click("quit.exit");
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void ALevelIsLeftFromItsSettings()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.Until(() => Plays("Music"), "the level's music");
        game.Click("Settings");
        game.Picture("settings/level");

        game.Click("level.settings.exit");

        // No assertion follows: the journey rests on the gallery coming back after the exit.
        game.UntilGalleryIsReady();
    }

    [Fact]
    public void ACensoredNameIsRefusedAndAGoodOneIsKeptWithItsAvatar()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var player = game.Get<PlayerManager>();
        // A new player's name is "Player" and six lowercase hex digits, such as Player0a1b2c.
        Assert.Matches("^Player[0-9a-f]{6}$", player.Nickname);
        game.Click("Player");

        Rename(game, "Idiot7");
        game.SeesText("profile.alert.invalid.name");
        // Picking an item other than the current avatar makes the click a real change, which the
        // check after the relaunch can tell from the default.
        var avatar = game.Sees<PlayerItemView>(view => view.Model.Reference != player.Avatar);
        var chosen = avatar.Model.Reference;
        game.Click(avatar);
        game.Click("Edit");
        game.Type(" ");
        game.SeesText("profile.alert.letters.only");
        // The exclamation mark and the space are dropped, so "Ruby! 9" is kept as "Ruby9".
        Rename(game, "Ruby! 9");
        game.Picture("settings/player", settleSeconds: 4);
        // Both lists start at the left, however few items one holds.
        var firstAvatar = FirstItemX();
        game.Click("profile.frames");
        game.Picture("settings/player-frames", settleSeconds: 1);
        Assert.Equal(firstAvatar, FirstItemX(), 1);
        game.Click("profile.avatars");
        var icon = avatar._image.Sprite;
        game.Back();
        game.SeesNo<PlayerWindow>();
        // Without the null check, a missing icon would equal an empty portrait and the wait would
        // pass with no picture shown.
        game.Until(() => icon is not null && game.Sees<PlayerWidget>()._portrait._avatar.Sprite == icon, "the new avatar on the HUD");
        game.Relaunch();

        Assert.Equal(("Ruby9", chosen), (game.Get<PlayerManager>().Nickname, game.Get<PlayerManager>().Avatar));

        // Items of the hidden list are left out, since only active ones count, and Min throws if
        // none is active.
        static float FirstItemX() => Scene.FindAll<PlayerItemView>().Where(view => view.Node.ActiveInHierarchy).Min(view => Journey.PointOf(view.Node).X);
    }

    [Fact]
    public void APlayerRenamesByClickingIntoTheNameAndSelectingIt()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var before = game.Get<PlayerManager>().Nickname;
        game.Click("Player");
        var field = game.Sees<PlayerWindow>()._input;

        game.Click(field.Node);
        game.Press(Key.Control, Key.A);
        Assert.Equal(before, field.SelectedText);
        game.Picture("settings/player-name-selected");

        game.Type("Opal");
        game.Press(Key.Control, Key.A);
        game.Press(Key.Control, Key.C);
        // End drops the selection and puts the caret after the text, so the paste appends and
        // gives "OpalOpal"; pasted over the selection it would leave "Opal".
        game.Press(Key.End);
        game.Press(Key.Control, Key.V);
        Assert.Equal("OpalOpal", field.Text);
        game.Click("profile.save");
        game.SeesText("profile.alert.data.saved");
        game.Back();
        game.SeesNo<PlayerWindow>();
        game.Relaunch();

        Assert.Equal("OpalOpal", game.Get<PlayerManager>().Nickname);
    }

    [Fact]
    public void AnAvatarSeenInThePlayerWindowLosesItsMarkers()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var whale = ItemReference.At("device/items/AvatarWhale");
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new PermanentPack(whale, PermanentStatus.Acquired), "journey"));
        var widget = game.Sees<PlayerWidget>();
        // The marker has to be seen lit first, or its absence at the end would prove nothing.
        game.Until(() => widget._notificator.ActiveSelf, "the HUD marker");

        game.Click("Player");
        game.Sees<PlayerItemView>(view => view.Model.Reference == whale);
        // The whale is never clicked: having its item on view in the window is enough to clear the
        // mark.
        game.Until(() => !game.Get<PlayerManager>().HasNew, "the whale to be seen");
        game.Back();
        game.SeesNo<PlayerWindow>();

        Assert.False(widget._notificator.ActiveSelf);
        Assert.False(game.Get<PlayerManager>().IsNew(whale));
    }

    /// <summary>
    /// Spaces, dots and letter case do not hide a word, so "b a.d" is emptied, and a digit ends
    /// one, so "BAD1boy" keeps "1boy". A letter on either side makes it another word, which leaves
    /// "badger" and "sinbad" whole.
    /// </summary>
    [Theory]
    [InlineData("b a.d", "")]
    [InlineData("BAD1boy", "1boy")]
    [InlineData("badger", "badger")]
    [InlineData("sinbad", "sinbad")]
    public void TheCensorFindsWholeWordsOnly(string nickname, string expected)
    {
        using var run = Run.Begin();
        var censor = DataAsset.Parse<NicknameCensor>("""{ "$type": "NicknameCensor", "blacklist": ["bad"] }""", "censor");

        Assert.Equal(expected, censor.RemoveCensor(nickname));
    }

    // Music and effects each have a channel of their own, whose sources are the ones heard.
    private static bool Plays(string channel) => Scene.FindAll<AudioSource>().Any(source => source.Node.Name == channel && source.IsPlaying && !source.Mute);

    /// <summary>
    /// Backspace removes what is left of the caret, so End comes first, and pressing it as often as
    /// the longest nickname has characters clears any name within that limit. The outcome of the
    /// save is not checked here, since callers expect either a refusal or a success.
    /// </summary>
    private static void Rename(Journey game, string name)
    {
        game.Click("Edit");
        game.Press(Key.End);
        for (var i = 0; i < NicknameValidator.LongestNickname; i++)
            game.Press(Key.Backspace);
        game.Type(name);
        game.Click("profile.save");
    }
}
