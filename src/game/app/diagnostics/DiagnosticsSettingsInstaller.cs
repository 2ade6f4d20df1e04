/*
 * Binds the error reporting options that this asset holds, unless some are bound already.
 */
namespace Core.Reporting;

internal sealed class DiagnosticsSettingsInstaller : DataAsset, IInstaller
{
    private ErrorReportingOptionsConfiguration _configuration = null!;

    public void InstallBindings(Container container) => container.BindInstance(_configuration).IfNotBound();
}
