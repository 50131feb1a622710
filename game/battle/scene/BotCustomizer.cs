namespace Kettlebrawl.Battle;

/// <summary>Spawns a battle's enemy bots.</summary>
// TODO: spawning them and letting them appear.
public sealed class BotCustomizer : Component
{
    public static BotCustomizer? instance;

    public static void EnablePlayerRender(Target target, Color color) { }
}
