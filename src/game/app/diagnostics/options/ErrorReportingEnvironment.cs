/*
 * Tells the environments apart; the member names become part of configuration keys and reports, so
 * renaming one changes both.
 */
namespace Core.Reporting;

internal enum ErrorReportingEnvironment
{
    Editor,
    Development,
    Production,
}
