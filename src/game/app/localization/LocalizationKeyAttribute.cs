namespace Core.Localization;

/// <summary>Marks a string field that holds the key of a text.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class LocalizationKeyAttribute : Attribute;
