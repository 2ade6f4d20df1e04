/*
 * Derived builders decide whether to react, then call BuildProcess, which creates the processes,
 * fills their engine fields by reflection and has InitializeData set the feature's own values.
 * Mode, Settings and the contexts must be in place before the first build, since they are copied
 * into the new objects. In Simulate the result is valid until the same builder builds again.
 */
using System.Reflection;
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.Processors;

/// <summary>
/// Makes the data and view processes of one feature process, and fills in the fields the engine needs in them. In
/// Simulate mode it hands out one cached process, refilled for every build.
/// </summary>
internal abstract class FeatureBuilder<TData, TView, TAttr> : IFeatureBuilder
    where TData : DataProcess, new() where TView : ViewProcess, new() where TAttr : BaseProcessBuilderAttribute
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Found once for each closed builder type.
    private static readonly FieldInfo? MODE_PROPERTY = FindField(typeof(DataProcess), typeof(Mode));
    /// <summary>
    /// Fields are matched by type, not by name: renaming one is harmless, but a second field of the
    /// same type would make the choice ambiguous.
    /// </summary>
    private static readonly FieldInfo? DATA_CONTEXT_PROPERTY = FindField(typeof(DataProcess), typeof(IGraphDataContext));
    private static readonly FieldInfo? VIEW_CONTEXT_PROPERTY = FindField(typeof(ViewProcess), typeof(IGraphViewContext));
    private static readonly FieldInfo? PROCESS_TYPE_PROPERTY = FindField(typeof(ViewProcess), typeof(FeatureProcessType));

    [Inject] public Container? DiContainer;

    public IPlayContext? Context { get; set; }

    public Mode Mode { get; set; }

    /// <summary>
    /// Null until the settings are assigned through IFeatureBuilder; creating a view reads the type
    /// from here.
    /// </summary>
    public TAttr Settings { get; private set; } = null!;

    BaseProcessBuilderAttribute IFeatureBuilder.Settings
    {
        get => Settings;
        // An attribute of another kind throws InvalidCastException here, at setup, rather than
        // during a build.
        set => Settings = (TAttr)value;
    }

    protected FeatureProcess? CachedProcess { get; private set; }

    protected IGraphDataContext? DataContext { get; private set; }

    protected IGraphViewContext? ViewContext { get; private set; }

    public virtual void Initialize(IGraphDataContext? dataContext, IGraphViewContext? viewContext)
    {
        (DataContext, ViewContext) = (dataContext, viewContext);
        // The cached data process holds the old data context, so it must be made again.
        CachedProcess = null;
    }

    /// <summary>Fills a data process before each use.</summary>
    protected abstract void InitializeData(TData data);

    protected FeatureProcess BuildProcess(bool disableView)
    {
        if (Mode == Mode.Simulate)
        {
            // The view is null whatever disableView says. InitializeData has to reset everything
            // an earlier run left in the data, because the object is not new.
            CachedProcess ??= new FeatureProcess(CreateData(), null);
            InitializeData((TData)CachedProcess.DataProcess!);
            return CachedProcess;
        }

        var data = CreateData();
        // Mode and data context are already set, so InitializeData can use them.
        InitializeData(data);
        return new FeatureProcess(data, disableView ? null : CreateView());
    }

    private TData CreateData()
    {
        var data = new TData();
        // A field that was not found is skipped, and the process keeps its default value there.
        MODE_PROPERTY?.SetValue(data, Mode);
        DATA_CONTEXT_PROPERTY?.SetValue(data, DataContext);
        return data;
    }

    private TView CreateView()
    {
        var view = new TView();
        // Injection comes first, so the two values set below are the ones that remain. Without a
        // container the view still gets them.
        DiContainer?.Inject(view);
        VIEW_CONTEXT_PROPERTY?.SetValue(view, ViewContext);
        PROCESS_TYPE_PROPERTY?.SetValue(view, Settings.Type);
        return view;
    }

    /// <summary>
    /// The field's declared type must be exactly fieldType; a derived type does not match. A miss
    /// is logged and gives null, so building goes on without that value.
    /// </summary>
    private static FieldInfo? FindField(Type owner, Type fieldType)
    {
        var field = owner.GetFields(InstanceFields).FirstOrDefault(candidate => candidate.FieldType == fieldType);
        if (field is null)
            Log.Error($"Field of type {fieldType.Name} isn't found in type {owner.Name}!");
        return field;
    }
}
