namespace Kettlebrawl.Presentation;

/// <summary>A red counter of things that wait for the player.</summary>
public sealed class Badge() : Captioned("", 30f)
{
    /// <summary>Zero hides it, and a rise makes it pop.</summary>
    public int Count
    {
        get;
        set
        {
            if (value > field && IsRunning)
                this.Pop();
            field = value;
            Caption.SetNumber(value);
            Active = value > 0;
        }
    }

    /// <summary>Shows an exclamation mark in place of a number, or hides it.</summary>
    public void Flag(bool raised)
    {
        Count = raised ? 1 : 0;
        Text = "!";
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Sprite = Skin.Badge;
        IgnoresLayout = true;
        Caption.Inset(9f, 0f, 9f, 3f);
    }
}
