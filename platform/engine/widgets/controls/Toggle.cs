namespace Kettlebrawl.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    private bool isOn;

    public Action<bool>? Changed { get; set; }

    /// <summary>Shown while it is on.</summary>
    public Node? Mark { get; set; }

    public ToggleGroup? Group { get; set; }

    /// <summary>Setting it raises <see cref="Changed"/>, as a click does.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.Active = on;
        Group?.Note(this);
    }

    protected override void OnActivated() => SetSilently(isOn);

    protected override void OnClick()
    {
        IsOn = !isOn || Group is { AllowsNone: false };
        base.OnClick();
    }
}
