using System.Reflection;

namespace Gemlace.Platform;

/// <summary>
/// The run's platform services, each made on first use. The game asks by contract; cheats and tests ask by the
/// stand-in's class, and get the same object with its switches.
/// </summary>
public static class PlatformServices
{
    private static readonly RunLocal<Registry> Services = new(() => new Registry());

    public static T Get<T>() where T : class => (T)Get(typeof(T));

    /// <summary>Puts a service in the place of a contract's stand-in. Call it before the game starts.</summary>
    public static void Set<TContract>(TContract service) where TContract : class => Services.Value[typeof(TContract)] = service;

    private static object Get(Type type)
    {
        if (Services.Value.TryGetValue(type, out var service))
            return service;

        return Services.Value[type] = type.IsInterface ? Get(StandInOf(type)) : Activator.CreateInstance(type)!;
    }

    private static Type StandInOf(Type contract) =>
        contract.GetCustomAttribute<StandInAttribute>()?.Type
        ?? throw new InvalidOperationException($"{contract.Name} names no stand-in, and no service was set for it.");

    private sealed class Registry : Dictionary<Type, object>, IDisposable
    {
        public void Dispose()
        {
            foreach (var service in Values.OfType<IDisposable>().Distinct().ToList())
                Log.Guard(service.Dispose);
        }
    }
}
