namespace Kettlebrawl.Battle;

/// <summary>Marks the area of a map to which bots run from the danger zone.</summary>
public sealed class BotRaidRunSC : Component;
