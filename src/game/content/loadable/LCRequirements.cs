/*
 * Registers how two requirement types are measured, looking up models in an LCManager that is
 * resolved only when a rule first needs it.
 */
namespace Game.ExportedContent;

/// <summary>Requirements that ask about timed events.</summary>
internal sealed class LCRequirements(Lazy<LCManager> manager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        // Without a matching model the countdown is long.MaxValue.
        Measure<RequirementCountdownLC>(it => Find(model => model.Reference == it.Reference)?.Countdown ?? long.MaxValue);
        Measure<RequirementActiveLCModel>(it => Find(model => IsActive(model, it.ModelType)) is not null);
    }

    /// <summary>
    /// Compares the model's own class name, so a base class's name does not match.
    /// </summary>
    private static bool IsActive(IContentModel model, string? className) =>
        (model.GetType().Name == className || model.GetType().FullName == className)
        && model is { IsActivated: true, IsCompleted: false, IsExpired: false };

    private ILCModel? Find(Func<ILCModel, bool> predicate) => manager.Value.GetModel(predicate);
}
