/*
 * Carries one moment of a booster's life through the EventDispatcher: the type string tells what
 * happened, the payload to which booster. HelpersManager, HelpersCheats and
 * UnlockHelperQueueAction send it with the full config.
 */
namespace Game.CoreKernel.Helpers;

internal sealed class HelperEvent : Event
{
    /// <summary>
    /// Sent before a consumer is asked, so no USED follows when the booster is refused.
    /// </summary>
    public const string APPLY = "HelperEvent.APPLY";
    public const string USED = "HelperEvent.USED";
    public const string BOUGHT_FOR_COINS = "HelperEvent.BOUGHT_FOR_COINS";
    public const string BOUGHT_FOR_ADS = "HelperEvent.BOUGHT_FOR_ADS";
    /// <summary>
    /// Sent by UnlockHelperQueueAction once its window has gone, for a first unlock and a variant
    /// alike, and by the unlock cheat without a window.
    /// </summary>
    public const string UNLOCK = "HelperEvent.UNLOCK";
    public const string UNLOCKED = "HelperEvent.UNLOCKED";
    public const string SHOW_BUY_WINDOW = "HelperEvent.SHOW_BUY_WINDOW";
    public const string SHOW_UNLOCK_WINDOW = "HelperEvent.SHOW_UNLOCK_WINDOW";
    public const string CLICK_UNLOCK_WINDOW = "HelperEvent.CLICK_UNLOCK_WINDOW";
    public const string HIGHLIGHT = "HelperEvent.HIGHLIGHT";
    public const string REMOVE_HIGHLIGHT = "HelperEvent.REMOVE_HIGHLIGHT";
    public const string SHOW_HIGHLIGHT_TUTORIAL = "HelperEvent.SHOW_HIGHLIGHT_TUTORIAL";
    public const string HIDE_HIGHLIGHT_TUTORIAL = "HelperEvent.HIDE_HIGHLIGHT_TUTORIAL";

    public HelperEvent(string type, HelperConfig config) : base(type) => Config = config;

    public HelperEvent(string type, ItemReference helperReference) : base(type) => HelperReference = helperReference;

    /// <summary>Missing only in the two tutorial highlights, which carry <see cref="HelperReference"/>.</summary>
    public HelperConfig? Config { get; }

    /// <summary>
    /// Null when the event was built from a config; the item is then Config.Item.
    /// </summary>
    public ItemReference? HelperReference { get; }
}
