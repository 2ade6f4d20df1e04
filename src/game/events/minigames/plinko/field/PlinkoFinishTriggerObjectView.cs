/*
 * Draws a slot from its FinishTriggerModel and ignores a source that holds any other model. Both
 * public entry points lead to one private refresh, which sets animation, state and text together.
 * When a ball lands, PlinkoPhysicsController marks the slot completed before it asks for the
 * refresh.
 */
using System.Globalization;

namespace Game.MiniGames.Plinko;

/// <summary>A slot's multiplier, its special or plain look, and whether the last ball landed in it.</summary>
internal sealed class PlinkoFinishTriggerObjectView : PlinkoObjectView
{
    public const string Special = nameof(Special);
    public const string Default = nameof(Default);
    public const string FullTrigger = "full";
    public const string EmptyTrigger = "empty";

    internal StateViewContainer? _stateViewContainer;
    internal Label? _text;
    internal string _format = "{0}";

    public override void Initialize() => UpdateVisualState(Source);

    public override void UpdateVisualState() => UpdateVisualState(Source);

    /// <summary>A multiplier is shown rounded up: 1.5 shows as 2.</summary>
    public static string MultiplierText(string format, float multiplier) =>
        string.Format(CultureInfo.InvariantCulture, format, Math.Ceiling(multiplier).ToString("0", CultureInfo.InvariantCulture));

    /// <summary>
    /// Goes to the animator directly, so _isAnimatedReaction does not hold it back.
    /// </summary>
    public void TriggerAnimation(bool state) => Animator?.SetTrigger(state ? FullTrigger : EmptyTrigger);

    public void UpdateStateView(string state) => SetState(_stateViewContainer, state);

    public void UpdateText(string text) => SetText(_text, text);

    private void UpdateVisualState(PlinkoPhysicsWorldObject? source)
    {
        if (source?.Model is not FinishTriggerModel slot)
            return;

        TriggerAnimation(slot.IsCompleted);
        UpdateStateView(slot.IsSpecial ? Special : Default);
        // Only the label is rounded up: the controller's RoundScore takes the multiplier as it is,
        // so 10 points at 1.5 make 15, not 20.
        UpdateText(MultiplierText(_format, slot.Multiplier));
    }
}
