namespace Kettlebrawl.Presentation;

/// <summary>A balance: a currency's icon and its amount in a dark capsule.</summary>
public sealed class Pill(Sprite icon, Action? onPlus) : Captioned("0", 38f)
{
    private Tween? counting;

    /// <summary>The icon, where flying coins should land.</summary>
    public Image Picture { get; } = new() { Sprite = icon };

    /// <summary>The number shown. Setting it stops any counting.</summary>
    public int Amount
    {
        get;
        set
        {
            counting?.Cancel();
            Text = Amounts.Format(field = value);
        }
    }

    /// <summary>Pops and rolls the number to a new amount.</summary>
    public void CountTo(int amount, float seconds = 0.5f)
    {
        int from = Amount;
        if (amount == from)
            return;
        Amount = amount;
        Picture.Pop();
        counting = new Tween(Node, seconds, t =>
            Text = Amounts.Format(from + (long)((amount - from) * (double)t))
        ).Eased(Ease.Out);
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Sprite = Skin.Well;
        Caption.Inset(52f, 0f, onPlus is null ? 22f : 68f, 2f).Align = TextAlign.Right;
        Caption.Wraps = false;
        Add(Picture, "Icon").Sized(80f).CenteredAt(Anchor.Left, 10f);
        if (onPlus is not null)
            this.IconButton(Icons.Plus, onPlus, Hue.Green).Sized(62f, 66f).At(Anchor.Right, 2f);
    }
}
