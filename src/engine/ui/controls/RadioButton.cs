namespace Gemlace.Engine;

/// <summary>
/// A toggle of which only one of its group is on: switching one on switches the others off, and a click on the one that
/// is on leaves it on.
/// </summary>
public sealed class RadioButton : Toggle
{
    private List<RadioButton> _group;

    public RadioButton()
    {
        _group = [this];
        ValueChanged += SwitchOthersOff;
    }

    public IReadOnlyList<RadioButton> Group => _group;

    /// <summary>Puts the buttons, with the groups they are in already, in one group with this one.</summary>
    public void Join(params IEnumerable<RadioButton> others)
    {
        var group = _group.Concat(others.SelectMany(static other => other._group)).Distinct().ToList();
        foreach (var member in group)
            member._group = group;
    }

    protected override void OnClicked()
    {
        if (!IsOn)
            base.OnClicked();
    }

    private void SwitchOthersOff(bool isOn)
    {
        if (!isOn)
            return;

        foreach (var member in _group)
        {
            if (member != this)
                member.IsOn = false;
        }
    }
}
