namespace Core.Localization;

/// <summary>Shows texts, and reads them again when the language changes.</summary>
internal interface ILocalizable
{
    void Localize();
}
