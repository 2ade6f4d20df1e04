using Game.Settings;

namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class CoreSettingsWindow
{
    public const string LevelAddress = "level/CoreSettingsWindow";

    /// <summary>For a level that may be started again from here.</summary>
    public const string ReplayAddress = "level/CoreSettingsReplayWindow";

    [Template(LevelAddress)]
    private static Node BuildPlain() => Compose(canRetry: false);

    [Template(ReplayAddress)]
    private static Node BuildWithRetry() => Compose(canRetry: true);

    private static Node Compose(bool canRetry)
    {
        var retry = Kit.Button(Icons.Retry, "level.settings.retry");
        var exit = Kit.Button(Icons.Exit, "level.settings.exit");
        var locked = Kit.Body("level.settings.locked", 48);
        var kept = Kit.Body("level.settings.kept", 48);
        // Under the buttons, what leaving a board that is not saved means: where Restart is grey, why, and how to start over.
        var fresh = Kit.Body(canRetry ? "level.settings.unsaved" : "level.settings.fresh", 48);
        var lockedSwell = RefusedPress.Swelling(locked.Node);
        RefusedPress.Build(retry, canRetry ? [lockedSwell] : [lockedSwell, RefusedPress.Swelling(fresh.Node)]);
        RefusedPress.Build(exit, lockedSwell);

        // Leave stands in the same place in every level, so a player's hand that knows it never meets Restart there: a
        // level that cannot be restarted from here shows Restart greyed in its own place rather than moving Leave.
        var retryModes = retry.WithModes();
        if (!canRetry)
            retryModes.State = nameof(ButtonMode.Disabled);
        var handles = SettingsHandles.Build("core");
        var language = Kit.Button(Icons.Globe, "settings.language", Tone.Neutral, DialogFrame.ContentWidth, 160);
        var dialog = Kit.Dialog("level.settings.title", handles, language, Kit.Row(retry, exit), locked.Node, kept.Node, fresh.Node);
        SteadyOverBanner.Keep(dialog);

        var view = dialog.Add(new CoreSettingsWindow
        {
            _settingsHandles = handles, _retryContainer = canRetry ? retryModes : null, _exitContainer = exit.WithModes(),
            _lockedText = locked.Localized(), _keptText = kept.Node,
            _freshText = canRetry ? null : fresh.Localized(), _unsavedText = canRetry ? fresh.Localized() : null,
        });
        language.Clicked += view.OnSelectLanguageClick;
        if (canRetry)
            retry.Clicked += view.OnRetryClick;
        exit.Clicked += view.OnExitClick;
        return dialog;
    }
}
