namespace ArtificialIntelligence.Data;

// TODO: the bots' aim, fire and punch settings.
/// <summary>How well bots play.</summary>
public sealed class AIEasy
{
    public int gameWithBotPlayed;
}
