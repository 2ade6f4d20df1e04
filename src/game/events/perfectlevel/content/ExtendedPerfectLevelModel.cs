/*
 * Ties a trial to the life of its campaign: initialization registers it with the manager under the
 * campaign's ID, and disposal unregisters it. In between, GetInjections offers the trial's view to
 * other screens.
 */
using Game.PerfectLevel;
using Game.PerfectLevel.UI;

namespace Game.ExtendedContent.PerfectLevel;

/// <summary>Registers the campaign's trial while the campaign runs.</summary>
internal sealed class ExtendedPerfectLevelModel(
    Campaign campaign,
    ExtendedPerfectLevelConfig config,
    ExtendedPerfectLevelRecord record,
    PerfectLevelManager perfectLevelManager) : ECModel<ExtendedPerfectLevelConfig, ExtendedPerfectLevelRecord>(campaign, config, record)
{
    public PerfectLevelModel? Model => perfectLevelManager.Model;

    public override IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        // Nothing is offered unless the campaign is activated and neither side is disposed, with
        // the trial's record active.
        if (Model is not { } model || IsDispose || model.IsDisposed || !IsActivated || !model.Record.IsActive)
            yield break;
        if (Config.PerfectLevelConfig is null || !model.Visual.Injections.TryGet(context, out var entry) || entry.View is not { } view)
            yield break;

        yield return new PerfectLevelInjectionModel(model, view.AssetId, context, ID, entry.Priority);
    }

    /// <summary>
    /// A refused registration makes the campaign's initialization report false.
    /// </summary>
    protected override Task<bool> OnInitialize() =>
        Task.FromResult(perfectLevelManager.Register(ID, Config.PerfectLevelConfig, Record.PerfectLevelRecord, new ExtendedPerfectLevelParams(this, Distribution)));

    protected override void OnDispose()
    {
        perfectLevelManager.Unregister(ID);
        base.OnDispose();
    }
}
