namespace Kettlebrawl.Battle;

/// <summary>One bot's look: the hero that it plays.</summary>
public sealed record BotOjbect(CharacterObject currentBot);
