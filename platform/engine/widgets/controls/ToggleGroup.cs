namespace Kettlebrawl.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the one that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Selected { get; private set; }

    internal void Note(Toggle toggle)
    {
        Toggle? previous = Selected;
        if (toggle.IsOn && previous != toggle)
        {
            Selected = toggle;
            previous.IfExists()?.IsOn = false;
        }
        else if (!toggle.IsOn && previous == toggle)
        {
            Selected = null;
        }
    }
}
