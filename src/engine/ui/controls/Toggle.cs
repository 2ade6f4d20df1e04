namespace Gemlace.Engine;

/// <summary>A button that each click switches on or off.</summary>
public class Toggle : Button
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>A node that is active while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(_isOn);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            SetWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        Checkmark?.SetActive(isOn);
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
