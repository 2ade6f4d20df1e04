namespace Game.ExportedContent;

/// <summary>The model of a long-running feature.</summary>
internal abstract class ECModel<TConfig, TRecord>(Campaign campaign, TConfig config, TRecord record)
    : ContentModel<TConfig, TRecord>(campaign, config, record), IECModel, IInjectionProvider
    where TConfig : ECConfig
    where TRecord : ECRecord
{
    [Inject] private ECTracker _tracker = null!;

    public ECReference Reference => Config.Reference;

    protected override ContentTracker Tracker => _tracker;

    /// <summary>The widgets and buttons that the campaign puts into a screen.</summary>
    public virtual IEnumerable<IUIModuleInjection> GetInjections(string context) => [];

    protected override void Log(string message) => ContentLog.Info(ECLoader.Layer, message);

    protected override void LogWarning(string message) => ContentLog.Warning(ECLoader.Layer, message);
}
