/*
 * Builds by reflection a table from animation type to the fields the injector reads and fills, so
 * that later use needs no attribute search. Initialize swaps in a fresh Registry, finds the two
 * GraphAnim fields that the injector sets, then has CacheType check the attributes of the
 * non-generic animation types and store an AnimationSettings for those that pass. It has to run
 * before CreateSettings or Setup, whose lookup throws for a type missing from the map.
 */
using System.Globalization;
using System.Reflection;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

internal static partial class GraphAnimationInjector
{
    /// <summary>
    /// With these flags GetFields also returns inherited fields, except those private to a base
    /// class. An annotated field has to be non-private there to be seen on the derived types.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The registry of animation types: which fields each reads as references and which it fills with views.</summary>
    public static class Cache
    {
        private static readonly RunLocal<Registry> Current = new(() => new Registry());

        public static Dictionary<Type, AnimationSettings> AnimationSettingsMap => Current.Value.Map;

        public static FieldInfo? GraphManagerField => Current.Value.GraphManagerField;

        public static FieldInfo? NameField => Current.Value.NameField;

        public static void Initialize(Assembly module)
        {
            // The new registry is in place before it is filled, and CacheType adds to this same
            // instance. A second Initialize therefore starts from an empty map instead of merging
            // with the old one.
            var registry = Current.Value = new Registry
            {
                GraphManagerField = typeof(GraphAnim).GetFields(InstanceFields).FirstOrDefault(static field => field.FieldType == typeof(IGraphViewContext)),
                NameField = typeof(GraphAnim).GetField(nameof(GraphAnim.Name), InstanceFields),
            };
            // Without this field no animation could be given its view context, so no type is
            // registered. A missing Name field is only logged, because CreateSettings then skips
            // setting the name.
            if (registry.GraphManagerField is null)
            {
                Log.Error("Field of type IGraphViewContext isn't found in GraphAnim type!");
                return;
            }

            if (registry.NameField is null)
                Log.Error("Field with name \"Name\" isn't found in GraphAnim type!");

            // Every animation class of the two assemblies, nested or not, so that one kept private inside the class
            // that plays it is registered too. Generic ones, and those nested in a generic class, have no fields to
            // read until they are made.
            foreach (var type in ProgramTypes.DerivedFrom(typeof(GraphAnim), [typeof(GraphAnim).Assembly, module]).Where(type => !type.IsGenericType))
                CacheType(registry, type);
        }

        /// <summary>
        /// Registers a type whole or not at all: the first bad view field returns before the map is
        /// written, and using such an animation later throws NotSupportedException.
        /// </summary>
        private static void CacheType(Registry registry, Type type)
        {
            var refs = new List<RefSettings>();
            var views = new List<ViewSettings>();
            foreach (var field in type.GetFields(InstanceFields))
            {
                if (field.GetCustomAttribute<LayoutRefAttribute>() is { } reference)
                    refs.Add(new RefSettings(field, reference.Flags, reference.Delay));

                var view = GetViewInjectionSettings(field, type, out var validField);
                if (!validField)
                    return;
                if (view is not null)
                    views.Add(view);
            }

            registry.Map[type] = new AnimationSettings(refs, views);
        }

        /// <summary>
        /// Has three outcomes: null with validField true for a field without the attribute, null
        /// with validField false after a logged error, or settings with validField true. The flag
        /// starts false so that the Fail returns need not set it.
        /// </summary>
        private static ViewSettings? GetViewInjectionSettings(FieldInfo field, Type type, out bool validField)
        {
            validField = false;
            if (field.GetCustomAttribute<LayoutInjectViewAttribute>() is not { } attribute)
            {
                validField = true;
                return null;
            }

            var modelName = attribute.ModelFieldName;
            if (string.IsNullOrEmpty(modelName))
                return Fail($"{type.Name}.{field.Name} has LayoutInjectViewAttribute attribute with invalid parameters");

            // An array field is judged by its element type, and view and model fields must both be
            // arrays or both be single, since InjectArray makes one view slot per model.
            var isArray = field.FieldType.IsArray;
            var viewType = isArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (!typeof(GraphObjectView).IsAssignableFrom(viewType))
                return Fail(string.Format(CultureInfo.InvariantCulture, "Type {0} of {1}.{2} isn't supported by the {3}",
                    viewType.FullName, type.Name, field.Name, InjectorName));

            if (type.GetField(modelName, InstanceFields) is not { } modelField)
                return Fail($"{type.Name}.{modelName} isn't found!");
            if (isArray && !modelField.FieldType.IsArray)
                return Fail($"{type.Name}.{modelName} isn't array!");
            if (!isArray && modelField.FieldType.IsArray)
                return Fail($"{type.Name}.{field.Name} isn't array!");
            // The LayoutRef on the model field is what makes CreateSettings list that model among
            // the animation's references.
            if (modelField.GetCustomAttribute<LayoutRefAttribute>() is null)
                return Fail($"{type.Name}.{modelName} must have LayoutRefAttribute if you want to use LayoutInjectViewAttribute for {type.Name}.{field.Name}!");

            validField = true;
            return new ViewSettings(modelField, field, attribute.Flags);
        }

        private static ViewSettings? Fail(string message)
        {
            Log.Error(message);
            return null;
        }

        private sealed class Registry
        {
            /// <summary>
            /// Keyed by exact runtime type, so the entry of a base class does not serve its
            /// subclasses.
            /// </summary>
            public Dictionary<Type, AnimationSettings> Map { get; } = [];

            public FieldInfo? GraphManagerField { get; init; }

            public FieldInfo? NameField { get; init; }
        }
    }

    public sealed record RefSettings(FieldInfo Field, LayoutRefFlags Flags, float Delay);

    public sealed record ViewSettings(FieldInfo ModelField, FieldInfo ViewField, LayoutInjectViewFlags Flags)
    {
        /// <summary>What the view field holds: its element type for an array.</summary>
        public Type ViewType { get; } = ViewField.FieldType.IsArray ? ViewField.FieldType.GetElementType()! : ViewField.FieldType;
    }

    /// <summary>An animation type's reference fields and view fields, each in field order.</summary>
    public sealed class AnimationSettings(IReadOnlyList<RefSettings> refs, IReadOnlyList<ViewSettings> views)
    {
        private readonly IReadOnlyList<RefSettings> _refs = refs;
        private readonly IReadOnlyList<ViewSettings> _views = views;

        public IReadOnlyList<RefSettings> Refs => _refs;

        public IReadOnlyList<ViewSettings> Views => _views;
    }
}
