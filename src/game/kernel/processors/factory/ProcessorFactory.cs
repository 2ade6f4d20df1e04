/*
 * Turns attributed builder classes into level processors in two stages. Initialize scans a module,
 * sorts the usable classes into three arrays and fills a table of animation-name hooks; it has to
 * run first, because the arrays and the table start out empty. Create then walks the arrays, makes
 * a builder of each class that passes the mode and check tests, installs it and at the end
 * initializes the processor. GetAnimationName needs no processor and works straight from the
 * table. Checks and name hooks are called by reflection through argument arrays shared within a
 * thread, which are filled before the calls and cleared after them.
 */
using System.Globalization;
using System.Reflection;
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.Processors;

/// <summary>
/// Finds the builder classes of a module once, by their attributes, and makes each level's processor with fresh
/// builders of them. It also answers view processes' questions for animation names from the builders' hooks.
/// </summary>
internal static class ProcessorFactory
{
    private const string Tag = nameof(ProcessorFactory);
    /// <summary>
    /// DeclaredOnly keeps a lookup to the methods of one class, so FindHook has to walk the base
    /// classes itself.
    /// </summary>
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Stands in for the targets of a builder whose settings name none.
    /// </summary>
    private static readonly LevelObjectType[] ALL_OBJECT_TYPES = Enum.GetValues<LevelObjectType>();
    /// <summary>
    /// All declared modes joined by OR. With modes 1, 2 and 4 this is 7, so a SupportedMode of 8
    /// shares no bit with it and IsUsable turns the class down.
    /// </summary>
    private static readonly Mode AllModes = Enum.GetValues<Mode>().Aggregate(static (all, mode) => all | mode);

    private static readonly RunLocal<BuilderInfo<ProcessBuilderAttribute>[]> _processBuilderTypes = new(() => []);
    private static readonly RunLocal<BuilderInfo<PostProcessBuilderAttribute>[]> _postProcessBuilderTypes = new(() => []);
    private static readonly RunLocal<BuilderInfo<AutoProcessBuilderAttribute>[]> _autoProcessBuilderTypes = new(() => []);
    /// <summary>
    /// Holds one hook for each process type; where several classes offer one, the first in scan
    /// order is kept.
    /// </summary>
    private static readonly RunLocal<Dictionary<FeatureProcessType, MethodInfo>> _animationNameMethods = new(() => []);

    // Reused for every reflective call, one array for each thread.
    private static readonly RunLocal<ThreadLocal<object?[]>> _checkMethodParameters = new(() => new ThreadLocal<object?[]>(() => new object?[1]));
    /// <summary>
    /// Slot 0 is the model and slot 1 the reverse flag, the parameter order that IsAnimationName
    /// demands.
    /// </summary>
    private static readonly RunLocal<ThreadLocal<object?[]>> _animationNameMethodParameters = new(() => new ThreadLocal<object?[]>(() => new object?[2]));

    public static IReadOnlyList<BuilderInfo<ProcessBuilderAttribute>> ProcessBuilderTypes => _processBuilderTypes.Value;

    public static IReadOnlyList<BuilderInfo<PostProcessBuilderAttribute>> PostProcessBuilderTypes => _postProcessBuilderTypes.Value;

    public static IReadOnlyList<BuilderInfo<AutoProcessBuilderAttribute>> AutoProcessBuilderTypes => _autoProcessBuilderTypes.Value;

    /// <summary>Scans the module's builder classes, leaving out with a log line each one that cannot serve.</summary>
    public static void Initialize(Assembly module)
    {
        // Results gather in locals and reach the shared fields only after the loop, so a scan that
        // throws leaves the earlier tables in place, and a repeated scan replaces them instead of
        // adding to them.
        var (process, post, auto) = (new List<BuilderInfo<ProcessBuilderAttribute>>(), new List<BuilderInfo<PostProcessBuilderAttribute>>(),
            new List<BuilderInfo<AutoProcessBuilderAttribute>>());
        var names = new Dictionary<FeatureProcessType, MethodInfo>();
        foreach (var type in ProgramTypes.Marked(typeof(BaseProcessBuilderAttribute), [module]))
        {
            // Abstract and generic classes are passed over without a log line; IsUsable logs its
            // own reasons.
            if (type.IsAbstract || type.IsGenericType || type.GetCustomAttribute<BaseProcessBuilderAttribute>() is not { } settings
                || !IsUsable(type, settings, out var check))
                continue;

            switch (settings)
            {
                case ProcessBuilderAttribute found:
                    process.Add(new(type, check, found));
                    break;
                case PostProcessBuilderAttribute found:
                    post.Add(new(type, check, found));
                    break;
                case AutoProcessBuilderAttribute found:
                    auto.Add(new(type, check, found));
                    break;
                default:
                    Error("[{0}]: type {1} has unsupported attribute {2}", type, settings.GetType());
                    // Goes on to the next class, not just out of the switch, so a class that
                    // entered no list records no name hook either.
                    continue;
            }

            RecordAnimationName(type, settings, names);
        }

        _processBuilderTypes.Value = Sorted(process);
        _postProcessBuilderTypes.Value = Sorted(post);
        _autoProcessBuilderTypes.Value = Sorted(auto);
        _animationNameMethods.Value = names;
    }

    /// <summary>A processor for one level, with fresh builders of every class whose modes and check allow it.</summary>
    public static FeatureProcessor Create(Mode mode, Container? container, IGraphDataContext? dataContext, IGraphViewContext? viewContext)
    {
        var processor = new FeatureProcessor(mode, viewContext?.Animations);
        var arguments = _checkMethodParameters.Value.Value!;
        // Must be set before the first CreateBuilder call, which hands this same array to the
        // check methods.
        arguments[0] = dataContext;
        try
        {
            // Builders are installed in the order process, auto, post, and by settings type within
            // each group. The type pattern drops the null that CreateBuilder gives for a class
            // that is not wanted.
            foreach (var info in _processBuilderTypes.Value)
            {
                if (CreateBuilder(info.Type, info.CheckMethod, info.Settings, mode, container, dataContext, viewContext) is IFeatureProcessBuilder builder)
                    processor.Install(builder, TargetsOf(info.Settings));
            }

            foreach (var info in _autoProcessBuilderTypes.Value)
            {
                if (CreateBuilder(info.Type, info.CheckMethod, info.Settings, mode, container, dataContext, viewContext) is IFeatureAutoProcessBuilder builder)
                    processor.Install(builder);
            }

            foreach (var info in _postProcessBuilderTypes.Value)
            {
                if (CreateBuilder(info.Type, info.CheckMethod, info.Settings, mode, container, dataContext, viewContext) is IFeaturePostProcessBuilder builder)
                    processor.Install(builder, TargetsOf(info.Settings));
            }
        }
        finally
        {
            // The array outlives this call, so a context left in it would be kept from garbage
            // collection.
            arguments[0] = null;
        }

        // Comes after all installs; each builder has already had its own Initialize in
        // CreateBuilder.
        processor.Initialize(dataContext);
        return processor;
    }

    /// <summary>The builders' hook for the process type names the animation; without one, or with no answer, the default.</summary>
    public static string GetAnimationName(FeatureProcessType processType, ILevelObject? model, bool reverse, string defaultValue)
    {
        if (!_animationNameMethods.Value.TryGetValue(processType, out var method))
            return defaultValue;

        var arguments = _animationNameMethodParameters.Value.Value!;
        (arguments[0], arguments[1]) = (model, reverse);
        // A hook that throws is logged and the caller still gets the default, so a faulty hook
        // costs only the name.
        try
        {
            var answer = method.Invoke(null, arguments);
            // An empty name counts as no answer. A null fails this pattern and ends at the default
            // below without a log line.
            if (answer is string name)
                return string.IsNullOrEmpty(name) ? defaultValue : name;
            if (answer is not null)
                Log.Error($"[{Tag}]: {method.DeclaringType?.Name}.{method.Name} answered {answer.GetType().Name}, not a name.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            (arguments[0], arguments[1]) = (null, null);
        }

        return defaultValue;
    }

    /// <summary>
    /// A null check with a true result means that the settings name no check method, so only the
    /// return value tells whether the class can serve.
    /// </summary>
    private static bool IsUsable(Type type, BaseProcessBuilderAttribute settings, out MethodInfo? check)
    {
        check = null;
        if ((settings.SupportedMode & AllModes) == 0)
            return Error("[{0}]: type {1} has attribute {2} with invalid {3}!", type, nameof(BaseProcessBuilderAttribute), nameof(settings.SupportedMode));
        if (!type.ImplementInterface(settings.RequiredInterface))
            return Error("[{0}]: type {1} must implement {2}", type, settings.RequiredInterface.Name);

        // Non-public constructors count too. A class with only a constructor taking an int fails,
        // while one that also has a parameterless constructor passes. A struct may list no
        // constructors and still be creatable, hence the length test.
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (constructors.Length > 0 && Array.TrueForAll(constructors, static constructor => constructor.GetParameters().Length > 0))
            return Error("[{0}]: type {1} has no default constructor!", type);

        try
        {
            // A trial instance, thrown away, so that a throwing constructor shows up during the
            // scan and not while a level is being made. The constructor therefore also runs
            // without settings or injection and must not count on them.
            Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception exception)
        {
            Error("[{0}]: can't create instance of type {1}!", type);
            Log.Exception(exception);
            return false;
        }

        if (string.IsNullOrEmpty(settings.CheckInstallMethod))
            return true;

        check = FindHook(type, settings.CheckInstallMethod, IsCheck);
        return check is not null
            || Error("[{0}]: type {1} has no static method with signature \"bool {2}({3})\"!", type, settings.CheckInstallMethod, nameof(IGraphDataContext));
    }

    /// <summary>A missing hook only leaves the names at their defaults; the class stays in.</summary>
    private static void RecordAnimationName(Type type, BaseProcessBuilderAttribute settings, Dictionary<FeatureProcessType, MethodInfo> names)
    {
        if (string.IsNullOrEmpty(settings.AnimationNameMethod))
            return;

        // Neither error removes the class, since its builder is already in a list by now.
        if (FindHook(type, settings.AnimationNameMethod, IsAnimationName) is not { } method)
            Error("[{0}]: type {1} has no static method with signature \"string {2}({3}, bool)\"!", type, settings.AnimationNameMethod, nameof(ILevelObject));
        else if (!names.TryAdd(settings.Type, method))
            Error("[{0}]: multiple animation-name methods found for {1}!", settings.Type);
    }

    /// <summary>The first static method of that name on the class, or else on its bases, that passes the test.</summary>
    private static MethodInfo? FindHook(Type type, string name, Func<MethodInfo, bool> matches)
    {
        // Each class offers one candidate, the first member found under the name; if it fails the
        // test, the search moves on to the base class.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            if (current.GetMember(name, MemberTypes.Method, StaticMethods).FirstOrDefault() is MethodInfo method && matches(method))
                return method;
        }

        return null;
    }

    private static bool IsCheck(MethodInfo method) =>
        method.ReturnType == typeof(bool) && method.GetParameters() is [{ ParameterType: var parameter }] && parameter == typeof(IGraphDataContext);

    /// <summary>
    /// The model parameter may be wider than ILevelObject, so (object, bool) passes, but a narrower
    /// type fails because the hook can be handed any level object.
    /// </summary>
    private static bool IsAnimationName(MethodInfo method) =>
        method.ReturnType == typeof(string) && method.GetParameters() is [{ ParameterType: var model }, { ParameterType: var reverse }]
        && model.IsAssignableFrom(typeof(ILevelObject)) && reverse == typeof(bool);

    /// <summary>
    /// Gives null when the mode or the check rules the class out. Exceptions from the check are
    /// caught here, but those from the constructor, injection or Initialize go up through Create.
    /// </summary>
    private static IFeatureBuilder? CreateBuilder(Type type, MethodInfo? check, BaseProcessBuilderAttribute settings, Mode mode,
        Container? container, IGraphDataContext? dataContext, IGraphViewContext? viewContext)
    {
        // One shared bit is enough: mode 2 against supported modes 6 leaves 2 and passes.
        if ((mode & settings.SupportedMode) == 0)
            return null;

        if (check is not null)
        {
            try
            {
                if (check.Invoke(null, _checkMethodParameters.Value.Value) is not true)
                    return null;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return null;
            }
        }

        var builder = (IFeatureBuilder)Activator.CreateInstance(type, nonPublic: true)!;
        // Settings and injected members go in before Initialize, so that it can use both. Without
        // a container the injection is skipped.
        builder.Settings = settings;
        container?.Inject(builder);
        builder.Initialize(dataContext, viewContext);
        return builder;
    }

    private static IEnumerable<LevelObjectType> TargetsOf(BaseProcessBuilderAttribute settings) =>
        settings.TargetTypes is { Length: > 0 } targets ? targets : ALL_OBJECT_TYPES;

    /// <summary>
    /// OrderBy is stable, so builders of equal type keep their scan order; List.Sort would not
    /// promise that.
    /// </summary>
    private static BuilderInfo<T>[] Sorted<T>(List<BuilderInfo<T>> found) where T : BaseProcessBuilderAttribute =>
        [.. found.OrderBy(static info => info.Settings.Type)];

    /// <summary>
    /// Gives false so that a caller can log and fail in one expression. The tag takes placeholder
    /// {0}, so the caller's own arguments begin at {1}.
    /// </summary>
    private static bool Error(string format, params object?[] arguments)
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, format, [Tag, .. arguments]));
        return false;
    }
}
