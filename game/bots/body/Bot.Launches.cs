namespace ArtificialIntelligence;

// How the bot's own brain times what the level throws it through. The body that does it is the player's; only the
// timing differs.
public sealed partial class Bot
{
    protected override float TrampolineClock => Time.Delta;

    protected override bool LaunchEndsJump => true;
}
