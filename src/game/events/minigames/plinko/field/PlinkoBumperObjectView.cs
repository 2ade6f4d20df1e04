/*
 * Draws a peg from its BumperModel and ignores a source that holds any other model. Both public
 * entry points lead to one private refresh; PlinkoPhysicsController sets the new level first and
 * then calls it.
 */
using System.Globalization;

namespace Game.MiniGames.Plinko;

/// <summary>A peg's level: its look for the level and the number; at its least it glows again with a chime.</summary>
internal sealed class PlinkoBumperObjectView : PlinkoObjectView
{
    public const string Initial = nameof(Initial);
    public const string Complete = nameof(Complete);

    internal StateViewContainer? _stateViewContainer;
    internal Label? _text;
    internal string _format = "{0}";

    public override void Initialize() => UpdateVisualState(Source);

    public override void UpdateVisualState() => UpdateVisualState(Source);

    /// <summary>
    /// With Min 1 and Max 5, level 1 gives Initial, 3 gives State_3, and 6, one past the top, gives
    /// Complete.
    /// </summary>
    public static string StateOf(BumperModel bumper) =>
        bumper.IsCompleted ? Complete : bumper.IsInitial ? Initial : $"State_{bumper.Value}";

    public void UpdateStateView(string state) => SetState(_stateViewContainer, state);

    public void UpdateText(string text) => SetText(_text, text);

    private void UpdateVisualState(PlinkoPhysicsWorldObject? source)
    {
        if (source?.Model is not BumperModel bumper)
            return;

        if (bumper.IsInitial)
        {
            // This runs on every refresh at the least level, not just on arriving there.
            DoSoundFX(EffectSFX);
            // The null source plays the animation without the reaction sound, leaving the effect
            // sound alone.
            DoReaction(null);
        }

        UpdateStateView(StateOf(bumper));
        UpdateText(string.Format(CultureInfo.InvariantCulture, _format, bumper.Value.ToString(CultureInfo.InvariantCulture)));
    }
}
