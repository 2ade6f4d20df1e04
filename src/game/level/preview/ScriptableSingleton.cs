namespace Game.CoreKernel.Gemlace;

/// <summary>A data asset of which the game ships one.</summary>
internal abstract class ScriptableSingleton<T> : DataAsset where T : ScriptableSingleton<T>
{
    private static readonly RunLocal<T?> _instance = new();

    /// <summary>Null when no such asset exists.</summary>
    public static T? Instance => _instance.Value ??= LoadRuntime();

    private static T? LoadRuntime() => Assets.All<T>().FirstOrDefault();
}
