namespace ArtificialIntelligence.Data;

/// <summary>How well bots play: their aim's scatter and delays, and whether an unarmed one punches.</summary>
public sealed class AIEasy
{
    /// <summary>The first-start values, as shipped.</summary>
    public const string TemplateFile = "bots/ai-easy.yaml";

    /// <summary>Scatter added to each axis of an aimed shot.</summary>
    [InRange(0f, 1f)]
    public float targetShootingOffset;

    /// <summary>Seconds before each aimed shot; 0 waits the gun's own fire rate.</summary>
    [InRange(0f, 15f)]
    public float aimRateInSeconds;

    /// <summary>Seconds before each punch is aimed; 0 is one physics step.</summary>
    [InRange(0f, 15f)]
    public float meleePunchRate;

    public bool checkForBetterGun;
    public bool checkForShields;
    public bool checkForBoost;
    public bool checkForFirstAidKit;

    /// <summary>An unarmed bot punches.</summary>
    public bool canAttackMelee;

    /// <summary>Bot commanders made so far, over every battle.</summary>
    public int gameWithBotPlayed;

    public AIEasy Copy() => (AIEasy)MemberwiseClone();
}
