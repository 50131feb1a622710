namespace Kettlebrawl.Presentation;

/// <summary>
/// The pooled number that pops up where something is hit or healed. Its digits are laid side by side, as many as
/// the number has: hundreds, tens and ones in the three slots it is built with, and more slots for larger numbers.
/// </summary>
public sealed class HealingNumbers : Component
{
    /// <summary>World units from one digit's middle to the next.</summary>
    public const float DigitStep = 2.1f;

    /// <summary>Seconds between the turns that keep the digits upright.</summary>
    private const float UprightInterval = 0.5f;

    public TextRenderer? left;
    public TextRenderer? center;
    public TextRenderer? right;

    /// <summary>Keeps the digits upright however the effect was turned.</summary>
    public bool freezeRot;

    public bool visible;

    private readonly List<TextRenderer> extra = [];

    /// <summary>Shows the digits of a count; a negative count shows as 0.</summary>
    public void SetNumbers(int count)
    {
        string digits = Math.Max(0, count).ToString(System.Globalization.CultureInfo.InvariantCulture);
        List<TextRenderer> slots = Slots(digits.Length);
        for (int i = 0; i < slots.Count; i++)
        {
            // Slots count from the ones digit leftwards, so that a short number uses the right-hand slots.
            int fromRight = slots.Count - 1 - i;
            TextRenderer slot = slots[i];
            bool shown = fromRight < digits.Length;
            slot.Enabled = shown;
            if (shown)
                slot.Text = digits[digits.Length - 1 - fromRight].ToString();
            slot.SortingLayer = SortingLayer.BulletTrail;
        }
        Center(digits.Length, slots);
        visible = true;
        if (freezeRot && Node.ActiveInScene)
            Run(KeepUpright());
    }

    /// <summary>The digits now shown, from the left.</summary>
    public string Shown => string.Concat(Slots(0).Where(slot => slot.Enabled).Select(slot => slot.Text));

    protected override void OnCreated()
    {
        left ??= Node.Children.ElementAtOrDefault(0)?.Get<TextRenderer>();
        center ??= Node.Children.ElementAtOrDefault(1)?.Get<TextRenderer>();
        right ??= Node.Children.ElementAtOrDefault(2)?.Get<TextRenderer>();
    }

    protected override void OnActivated()
    {
        if (visible && freezeRot)
            Run(KeepUpright());
    }

    /// <summary>Every slot from the left, with room for at least this many digits.</summary>
    private List<TextRenderer> Slots(int digits)
    {
        while (3 + extra.Count < digits && right is not null)
        {
            Node digit = Node.Child($"Digit {4 + extra.Count}");
            extra.Add(digit.Add(new TextRenderer { Style = right.Style }));
        }
        List<TextRenderer> slots = [.. extra.AsEnumerable().Reverse()];
        slots.AddRange(new[] { left, center, right }.OfType<TextRenderer>());
        return slots;
    }

    /// <summary>Lays the shown digits out round the effect's middle.</summary>
    private static void Center(int shown, List<TextRenderer> slots)
    {
        int first = slots.Count - shown;
        for (int i = first; i < slots.Count; i++)
            slots[i].Node.LocalPosition = new Vector2((i - first - (shown - 1) / 2f) * DigitStep, 0f);
    }

    private IEnumerable<Wait> KeepUpright()
    {
        while (visible && Slots(0).Any(slot => slot.Enabled))
        {
            foreach (TextRenderer slot in Slots(0).Where(slot => slot.Enabled))
                slot.Node.Place(slot.Node.Position, 0f);
            yield return Wait.Seconds(UprightInterval);
        }
    }
}
