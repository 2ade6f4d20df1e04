/*
 * Ties the hint's text key to PaymentLinksTutorial, which shows it while pointing at the checkbox.
 */
using Game.Tutorials;

namespace Game.Purchasing;

internal sealed class PaymentLinksTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(PaymentLinksTutorial);

    /// <summary>A text key.</summary>
    public string TextHint { get; init; } = "";
}
