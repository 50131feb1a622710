namespace Kettlebrawl.Foundation;

/// <summary>Tells that the battle has put the player's fighter into the arena.</summary>
public delegate void PlayerMasterInstantiating();
