namespace Kettlebrawl.Presentation;

/// <summary>A plain health bar with its number, over a crate, a monster or a training dummy.</summary>
public sealed class healthBarSC : Component
{
    public const string Path = "HealthBar";

    private const float Width = 150f;
    private const float Height = 30f;
    private const float PixelsPerUnit = 30f;

    /// <summary>A bar in the world, hidden until its owner first gives it a health.</summary>
    public static readonly Template Template = new(Path, Build);

    public Image fillImage = null!;
    public float startHealth;
    public float currentHealth;
    public Label? healthText;

    public void SetStartHealth(float health)
    {
        startHealth = currentHealth = health;
        UpdateHealth(health);
        Node.Active = true;
    }

    public void UpdateHealth(float health)
    {
        Node.Active = true;
        currentHealth = health;
        fillImage.FillAmount = startHealth > 0f ? Mathf.Clamp01(health / startHealth) : 0f;
        if (healthText is null)
            return;
        healthText.SetNumber((int)health);
        healthText.Active = true;
    }

    private static void Build(Node root)
    {
        Widget bar = root.AddWorldCanvas(Width, Height, PixelsPerUnit, SortingLayer.WorldUI).Image(Skin.Track);
        Image fill = bar.Image(Skin.BarFill(Hue.Orange)).Inset(4f);
        Label number = bar.Label("", 22f).Inset(0f, -3f, 0f, 0f);
        root.Add(new healthBarSC { fillImage = fill, healthText = number });
        root.Active = false;
    }
}
