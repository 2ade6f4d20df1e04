/*
 * Works on an animation in two steps, both driven by the field table in Cache. CreateSettings
 * names the animation and collects the objects in its reference fields into one Reference per
 * object. Setup later hands it the view context and resolves its view fields: views the context
 * already has are set at once, while missing ones are queued as creations and started only after
 * the fields have been gone through. One SetupState carries the status, the queue and the count of
 * open creations, and the last creation to finish reports the result.
 */
using System.Globalization;
using System.Reflection;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// Reads what an animation touches from its annotated fields when its node is flushed, and fills its view fields from
/// the level's views before it plays.
/// </summary>
internal static partial class GraphAnimationInjector
{
    private const string InjectorName = nameof(GraphAnimationInjector);

    /// <summary>
    /// Failed comes from a null animation, a view of the wrong type or a creation that gave no live
    /// view. Skipped comes only from SkipAnimationIfNotExist, when the model or its view is
    /// missing.
    /// </summary>
    public enum SetupResult
    {
        Failed = 0,
        Success = 1,
        Skipped = 2,
    }

    /// <summary>Builds the registry of animation types from the kernel's module and <paramref name="module"/>.</summary>
    public static void InitializeAnimationCache(Assembly module) => Cache.Initialize(module);

    /// <exception cref="NotSupportedException">The animation's type is not in the registry.</exception>
    /// <exception cref="InvalidOperationException">A reference field without <see cref="LayoutRefFlags.AllowNull"/> is empty.</exception>
    public static GraphAnimationSettings CreateSettings(GraphAnim anim, string name, IReadOnlyList<object> setSyncObjects,
        IReadOnlyList<object> waitSyncObjects)
    {
        ArgumentNullException.ThrowIfNull(anim);
        var settings = SettingsOf(anim);
        Cache.NameField?.SetValue(anim, name);
        // Keyed by the object's own equality, so two fields that hold equal objects share one
        // entry.
        var references = new Dictionary<object, Reference>(16);
        foreach (var reference in settings.Refs)
            AddRef(anim, references, reference.Field.GetValue(anim), reference);
        return new GraphAnimationSettings(references, setSyncObjects, waitSyncObjects, anim);
    }

    /// <summary>Hands the animation its view context and its views; <paramref name="callback"/> hears the outcome once.</summary>
    public static void Setup(GraphAnim? anim, IGraphViewContext viewManager, Action<SetupResult> callback)
    {
        // The callback may run before Setup returns, namely when no view has to be created or a
        // field ends the setup early. A missing model or view that no flag permits throws to the
        // caller instead.
        ArgumentNullException.ThrowIfNull(callback);
        if (anim is null)
        {
            callback(SetupResult.Failed);
            return;
        }

        var settings = SettingsOf(anim);
        Cache.GraphManagerField?.SetValue(anim, viewManager);
        var state = new SetupState(anim, viewManager, callback);
        foreach (var view in settings.Views)
        {
            var result = view.ModelField.FieldType.IsArray ? InjectArray(state, view) : InjectOne(state, view);
            if (result == SetupResult.Success)
                continue;

            // Creations queued by earlier fields are dropped here without having been started, so
            // no view has to be removed. View fields already set keep their values.
            state.Status = result;
            callback(result);
            return;
        }

        if (state.Creations.Count == 0)
        {
            callback(state.Status);
            return;
        }

        // InProgress already counts the whole queue before the first creation starts. With two
        // creations, one that completes synchronously takes it from 2 to 1 and stays silent; the
        // second reaches 0 and calls back.
        foreach (var creation in state.Creations)
            creation().Forget();
    }

    /// <summary>
    /// Throws for types the registry left out: generic ones, those with a bad view field, and those
    /// outside the scanned assemblies.
    /// </summary>
    private static AnimationSettings SettingsOf(GraphAnim anim) =>
        Cache.AnimationSettingsMap.GetValueOrDefault(anim.GetType())
        ?? throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "Type {0} isn't supported by the {1}",
            anim.GetType().FullName, InjectorName));

    /// <summary>
    /// Arrays are walked recursively under the same settings, so a null element needs AllowNull
    /// just as a null field does, and an empty array adds nothing. An object met twice is merged by
    /// Union: delays 0.2 and 0.5 give 0.5, and AllowConcurrent survives only if both fields have
    /// it.
    /// </summary>
    private static void AddRef(GraphAnim anim, Dictionary<object, Reference> references, object? value, RefSettings settings)
    {
        var flags = settings.Flags;
        switch (value)
        {
            case null when flags.HasFlag(LayoutRefFlags.AllowNull):
                return;
            case null:
                throw new InvalidOperationException($"{anim.GetType().Name}.{settings.Field.Name} must be not null!");
            case Array array:
                foreach (var element in array)
                    AddRef(anim, references, element, settings);
                return;
        }

        var (wait, concurrent, free) = (flags.HasFlag(LayoutRefFlags.WaitForAnimationStart), flags.HasFlag(LayoutRefFlags.AllowConcurrent),
            flags.HasFlag(LayoutRefFlags.DontBlockInteractivity));
        references[value] = references.TryGetValue(value, out var known)
            ? known.Union(wait, settings.Delay, concurrent, free)
            : new Reference(wait, settings.Delay, concurrent, free);
    }

    private static SetupResult InjectOne(SetupState state, ViewSettings view) =>
        InjectView(state, view.ModelField.GetValue(state.Animation) as IGraphModel, view, found => view.ViewField.SetValue(state.Animation, found));

    private static SetupResult InjectArray(SetupState state, ViewSettings view)
    {
        var elementType = view.ViewField.FieldType.GetElementType()
            ?? throw new InvalidOperationException($"{state.Animation.GetType().Name}.{view.ViewField.Name} has no element type");
        // A null array goes through InjectView as a null model, so the same flags decide whether
        // to skip, throw or set the view field to null.
        if (view.ModelField.GetValue(state.Animation) is not Array models)
            return InjectView(state, null, view, _ => view.ViewField.SetValue(state.Animation, null));

        var views = Array.CreateInstance(elementType, models.Length);
        // The array is put in the field while still empty; creations that finish later write into
        // this same instance.
        view.ViewField.SetValue(state.Animation, views);
        for (var i = 0; i < models.Length; i++)
        {
            // Queued setters run after the loop, and the loop variable is shared by the closures.
            // Without this copy, with 3 models they would write to index 3, past the end.
            var index = i;
            var model = (IGraphModel?)models.GetValue(i);
            var result = InjectView(state, model, view, found => views.SetValue(found, index));
            if (result != SetupResult.Success)
                return result;
        }

        return SetupResult.Success;
    }

    /// <summary>
    /// Flags are tried in the order skip, create, allow null. CreateIfNotExist does not help a null
    /// model, as there is nothing to make a view for: combined with AllowNull, a null model gives a
    /// null view, while a model without a view gets a new one.
    /// </summary>
    private static SetupResult InjectView(SetupState state, IGraphModel? model, ViewSettings view, Action<GraphObjectView?> setter)
    {
        var flags = view.Flags;
        var type = state.Animation.GetType().Name;
        if (model is null)
        {
            if (flags.HasFlag(LayoutInjectViewFlags.SkipAnimationIfNotExist))
                return SetupResult.Skipped;
            if (!flags.HasFlag(LayoutInjectViewFlags.AllowNull))
                throw new NullReferenceException($"{type}.{view.ModelField.Name} must be not null!");

            setter(null);
            return SetupResult.Success;
        }

        if (state.ViewManager.TryGetView(model, out var found))
        {
            if (view.ViewType.IsInstanceOfType(found))
            {
                setter(found);
                // Still Success here, since creations have not started and an earlier failure
                // would have ended the setup.
                return state.Status;
            }

            return state.Status = SetupResult.Failed;
        }

        if (flags.HasFlag(LayoutInjectViewFlags.SkipAnimationIfNotExist))
            return SetupResult.Skipped;

        if (flags.HasFlag(LayoutInjectViewFlags.CreateIfNotExist))
        {
            state.InProgress++;
            state.Creations.Add(() => CreateView(state, model, view, setter));
            return SetupResult.Success;
        }

        if (!flags.HasFlag(LayoutInjectViewFlags.AllowNull))
            throw new NullReferenceException(string.Format(CultureInfo.InvariantCulture,
                "Can't find view for {0}.{1} [{2}] (model: {3})\nAdd {4}.{5} flag if you want to auto-create view for this case.",
                type, view.ModelField.Name, view.ViewField.Name, model, nameof(LayoutInjectViewFlags), nameof(LayoutInjectViewFlags.CreateIfNotExist)));

        setter(null);
        return SetupResult.Success;
    }

    /// <summary>
    /// Makes a view the context lacks. A creation that fails counts as one that made nothing, so the setup still ends,
    /// once, after the last creation.
    /// </summary>
    private static async Task CreateView(SetupState state, IGraphModel model, ViewSettings view, Action<GraphObjectView?> setter)
    {
        GraphObjectView? created = null;
        try
        {
            created = await state.ViewManager.CreateObjectView<GraphObjectView>(model);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // A failure sticks: of three creations finishing in turn, if the second fails, the first
        // view stays set, the third is removed from the context again, and Failed is reported
        // after the third.
        if (!created.IsAlive())
        {
            state.Status = SetupResult.Failed;
        }
        else if (state.Status == SetupResult.Success)
        {
            setter(created);
            if (view.Flags.HasFlag(LayoutInjectViewFlags.DeactivateCreatedView))
                created.Node.SetActive(false);
        }
        else
        {
            state.ViewManager.RemoveView(model);
        }

        // This is a plain decrement, so the creations must resume one at a time, not in parallel.
        if (--state.InProgress == 0)
            state.Callback(state.Status);
    }

    private sealed class SetupState(GraphAnim animation, IGraphViewContext viewManager, Action<SetupResult> callback)
    {
        public GraphAnim Animation => animation;

        public IGraphViewContext ViewManager => viewManager;

        public Action<SetupResult> Callback => callback;

        public List<Func<Task>> Creations { get; } = [];

        public int InProgress { get; set; }

        public SetupResult Status { get; set; } = SetupResult.Success;
    }
}
