/*
 * Lists the languages; member names are stored in preferences and matched to table names.
 */
namespace Core.Localization;

internal enum Locale
{
    EN,
    RU,
    FR,
    DE,
    ES,
    PT,
    JA,
    KO,
    ZH,
    IT,
    AR,
}
