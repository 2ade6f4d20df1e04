/*
 * Builds the node tree of the lose screen and wires it to a LoseScreen view. Two templates, one
 * for each address, differ in title, picture and message and share Compose for the rest. Compose
 * only lays out states and buttons; at showing, the view sets the state of the frame, the stash
 * and the difficulty from the model, and nodes marked with ShownIn or HiddenIn follow. The click
 * handlers are attached last, once the view exists.
 */
using Game.CoreKernel.Helpers.UI;
using Game.Offers;

namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class LoseScreen
{
    /// <summary>The module root for what other features would lose with the level.</summary>
    public const string ModuleRoot = "LoseScreen";

    /// <summary>The module root for the teasers of offers.</summary>
    public const string TeaserRoot = "lose_teasers";

    /// <summary>
    /// These must equal the names from LoseReason.ToString(), which BaseLoseWindow writes into the
    /// frame's state; nameof keeps them in step with the enum.
    /// </summary>
    private const string NoRevive = nameof(LoseReason.NoRevive);
    private const string ForceRetry = nameof(LoseReason.ForceRetry);
    private const string LoseProgress = nameof(LoseReason.LoseProgress);

    [Template(LoseWindowModel.Address)]
    private static Node Build()
    {
        // A reason without an entry here, such as ForceRetry, takes the default title.
        var title = new StateViewLocalization
        {
            Default = "lose.title",
            [nameof(LoseReason.OutOfTime)] = "lose.title.time",
            [nameof(LoseReason.OutOfSpace)] = "lose.title.space",
        };
        return Compose(title, "results/art/time-up", Kit.Body("lose.level"));
    }

    [Template(AdStarsLoseWindowModel.StarsAddress)]
    private static Node BuildStarsWarning() =>
        Compose(new StateViewLocalization { Default = "adstars.lose.title" }, "results/art/falling-stars", Kit.Body("adstars.lose.text"));

    private static Node Compose(StateViewLocalization title, string drawing, Label message)
    {
        // The larger revives get a larger plate.
        var amount = Kit.Tag("lose.revive.amount", Tone.Go, 340, 130);
        amount.Node.Add(new StateViewTransform
        {
            Default = new StateViewTransformData { LocalRotation = 8 },
            ["90", "120"] = new StateViewTransformData { LocalRotation = 8, LocalScale = new Vector2(1.15f) },
        });
        // The names are ReviveStashAmount as text. At 60 the plate keeps its 340 by 130; at 90 or
        // 120 it is scaled by 1.15, to about 391 by 150.
        var stash = Kit.Group(amount).WithStates("60", "90", "120");
        var gain = Kit.Group(stash).At(270, -180).HiddenIn(NoRevive, ForceRetry, LoseProgress);
        var difficulty = Kit.Group(Kit.Tag("level.kind.hard", Tone.Stop, 260).ShownIn(nameof(Difficulty.Hard)))
            .At(-350, 235)
            .WithStates(Enum.GetNames<Difficulty>());

        var free = Kit.Button("lose.revive.free", Tone.Go, 640).Breathing();
        // An empty seat that only marks where the tutorial arrow points: LoseScreen.ShowCompletion
        // refers to it by REVIVE_ANCHOR.
        free.With(new Node("Arrow seat").Sized(0).At(Anchor.UpperCenter, -230).AddAnchor(REVIVE_ANCHOR));
        var paid = Kit.PriceButton(570);
        var price = new SingleConsumablePackView { _image = paid.Content.GetInChildren<Image>(), _label = paid.Label };
        // The word and the price read as one line, in one size.
        var invitation = Kit.Text("lose.revive", paid.Label.FontSize, Tone.Gold.Lettering).Node;
        invitation.SetParent(paid.Content);
        // First among its siblings, so the word stands before the price.
        invitation.SiblingIndex = 0;
        var ad = Kit.AdButton("lose.revive", 400);
        var link = Kit.Button("lose.retry", Tone.Neutral, 420, 130);
        // The three revives share a row but do not show together: a free revive hides the paid one
        // and the ad, and without it the free button is hidden.
        var reviveButtons = Kit.Column(Kit.Row(30, free, paid, ad), link);

        var heart = Kit.Icon(Icons.Heart, 110);
        var retryText = Kit.Body();
        var restart = Kit.Button(Icons.Retry, "lose.retry", Tone.Go, 640);
        var back = Kit.Button("adstars.lose.back", Tone.Go, 640);
        var modules = Kit.Column(20).AsModuleRoot(ModuleRoot);
        // The close button leaves at once; these words under the buttons say beforehand what leaving costs.
        var closeNote = Kit.Body(CloseNoteKey, 50);
        closeNote.MinFontSize = Kit.SmallestType;

        // The revive buttons sit in a column of their own inside another: the outer one follows
        // the lose reason, the inner one is switched by the view for the back button, so neither
        // rule undoes the other.
        var dialog = Kit.Dialog(
            default,
            message,
            Kit.Showcase(Art.Get(drawing), 600).With(gain, difficulty),
            modules,
            Kit.Row(20, heart, retryText).ShownIn(ForceRetry),
            Kit.Column(reviveButtons).HiddenIn(NoRevive, ForceRetry),
            restart.ShownIn(NoRevive, ForceRetry),
            back,
            closeNote,
            TeaserOfferInjector.Slot(TeaserRoot));
        // The dialog is made with no title text of its own; this state view supplies it by lose
        // reason.
        dialog.Title.Node.Add(title);
        // The coin and energy counters come before the screen; in a short window its title would lie under them.
        dialog.Node.KeepsBelowCounters();

        var view = dialog.Add(new LoseScreen
        {
            SoundShow = AudioReference.At("results/sounds/lose"),
            _levelText = message.Localized(),
            _loseReasonStateContainer = dialog.Frame.WithStates(Enum.GetNames<LoseReason>()),
            _reviveStashContainer = stash,
            _headerContainer = difficulty,
            _reviveAmount = amount,
            _revivePackView = paid.Node.Add(price),
            _freeRevivePackView = free.Node.Add<SingleConsumablePackView>(),
            _adsButton = ad.WithPlacement(),
            _moduleInjector = dialog.Node.Add<UIModuleInjector>(),
            _paymentChangeContainer = modules,
            _forceRetryHeart = heart,
            _forceRetryText = retryText.Localized(),
            _reviveButtonsRoot = reviveButtons,
            _backButton = back,
            _closeNote = closeNote.Node,
            _retryCaptions = [link.Caption, restart.Caption],
            _widgetsSettings =
            [
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart),
                new ItemWidgetSettings(CommonItems.Energy, WidgetState.ForegroundPart),
            ],
        });
        free.Clicked += view.OnReviveFreeClick;
        paid.Clicked += view.OnReviveCoinsClick;
        ad.Clicked += view.OnReviveAdClick;
        // The link and the restart button show the same words but answer differently: RestartLink
        // here, with its own tracking, and Restart below.
        link.Clicked += view.OnRestartLinkClick;
        restart.Clicked += view.OnRestartClick;
        back.Clicked += view.OnBackClick;
        return dialog;
    }
}
