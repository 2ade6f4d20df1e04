/*
 * Exposes the fields of one asset as static properties. They read through Loaded, whose factory
 * looks the asset up by this class's own name, so renaming the class also changes the name of the
 * asset that is sought.
 */
namespace Core;

/// <summary>The build's own record, from the "BuildConstants" asset.</summary>
public sealed class BuildConstants : DataAsset
{
    private static readonly RunLocal<BuildConstants> Loaded = new(() => Assets.Get<BuildConstants>(nameof(BuildConstants)));

    private string _title = "";
    private string _applicationCode = "";
    private string _applicationID = "";
    /// <summary>
    /// The Dev values stand beside the ordinary ones; nothing here chooses between them, so the
    /// caller must.
    /// </summary>
    private string _applicationIDDev = "";
    private string _applicationVersion = "";
    private string _staticUrl = "";
    private string _staticUrlDev = "";
    private string _buildFile = "";
    private string _buildTime = "";
    private string _commit = "";
    private int _bundleVersionCode = 1;

    public static string Title => Loaded.Value._title;

    public static string ApplicationCode => Loaded.Value._applicationCode;

    public static string ApplicationID => Loaded.Value._applicationID;

    public static string ApplicationIDDev => Loaded.Value._applicationIDDev;

    /// <summary>The program's own version, unless the asset overrides it.</summary>
    public static string ApplicationVersion => Loaded.Value._applicationVersion is { Length: > 0 } version
        ? version
        : typeof(BuildConstants).Assembly.GetName().Version!.ToString(3);

    public static int BundleVersionCode => Loaded.Value._bundleVersionCode;

    public static string StaticUrl => Loaded.Value._staticUrl;

    public static string StaticUrlDev => Loaded.Value._staticUrlDev;

    public static string BuildFile => Loaded.Value._buildFile;

    public static string BuildTime => Loaded.Value._buildTime;

    public static string Commit => Loaded.Value._commit;
}
