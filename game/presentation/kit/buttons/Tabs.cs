namespace Kettlebrawl.Presentation;

/// <summary>A row of buttons of which the chosen one is gold.</summary>
public sealed class Tabs(string[] captions) : StackLayout
{
    private readonly List<KitButton> buttons = [];

    /// <summary>Raised when the player picks a tab.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Setting it raises nothing.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (int i = 0; i < buttons.Count; i++)
                buttons[i].Hue = i == value ? Hue.Gold : Hue.Plum;
        }
    }

    public KitButton this[int index] => buttons[index];

    protected override void OnAttached()
    {
        base.OnAttached();
        Gap = 12f;
        buttons.AddRange(captions.Select((caption, index) => this.Button(caption, () => Pick(index)).Inset(0f)));
        Selected = 0;
    }

    private void Pick(int index)
    {
        Selected = index;
        Changed?.Invoke(index);
    }
}
