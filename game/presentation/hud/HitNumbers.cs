namespace Kettlebrawl.Presentation;

/// <summary>The pooled numbers of health lost and gained: big yellow digits that pop, rise and fade.</summary>
public static class HitNumbers
{
    public const string DamagePath = "DamageNumber";
    public const string HealPath = "HealNumber";

    /// <summary>World height of a digit: about a third of a fighter, so that it never hides the bars above one.</summary>
    private const float DigitSize = 3f;

    public static readonly Template Damage = new(DamagePath, root => Build(root, Palette.Gold));
    public static readonly Template Heal = new(HealPath, root => Build(root, Palette.Green));

    public static void Register()
    {
        Templates.Register(Damage);
        Templates.Register(Heal);
    }

    private static void Build(Node root, Color color)
    {
        var style = new TextStyle(DigitSize) { Color = color, Drop = 0.12f };
        TextRenderer Digit(string name) => root.Child(name).Add(new TextRenderer { Style = style });
        root.Add(
            new HealingNumbers
            {
                left = Digit("Hundreds"),
                center = Digit("Tens"),
                right = Digit("Ones"),
                freezeRot = false,
            }
        );
        root.Add(new NumberPop());
    }
}
