namespace Core.Requirements;

/// <summary>Holds on the listed device models, whatever its operator.</summary>
[JsonPolymorph]
internal sealed class RequirementDeviceModel : Requirement<List<string>>
{
    /// <summary>For authoring tools: takes the models from the clipboard, one a line.</summary>
    public void ImportFromClipboard()
    {
        if (Application.Clipboard is { Length: > 0 } text)
            Value = [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(model => model.Trim())];
    }
}
