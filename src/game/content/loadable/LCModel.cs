namespace Game.ExportedContent;

/// <summary>The model of a timed event.</summary>
internal abstract class LCModel<TConfig, TRecord>(Campaign campaign, TConfig config, TRecord record)
    : ContentModel<TConfig, TRecord>(campaign, config, record), ILCModel, IInjectionProvider
    where TConfig : LCConfig
    where TRecord : LCRecord
{
    [Inject] private LCTracker _tracker = null!;

    public LCReference Reference => Config.Reference;

    protected override ContentTracker Tracker => _tracker;

    /// <summary>The widgets and buttons that the campaign puts into a screen.</summary>
    public virtual IEnumerable<IUIModuleInjection> GetInjections(string context) => [];

    protected override void Log(string message) => ContentLog.Info(LCLoader.Layer, message);

    protected override void LogWarning(string message) => ContentLog.Warning(LCLoader.Layer, message);
}
