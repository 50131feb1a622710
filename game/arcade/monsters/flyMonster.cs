namespace Kettlebrawl.Arcade;

#pragma warning disable CS8981 // The name is the one that scenes know it by.
/// <summary>A monster that flies about a zone and chases the player through it.</summary>
// TODO: its flight, its chase and its attack.
public sealed class flyMonster : Component
#pragma warning restore CS8981
{
    /// <summary>It chases and wanders; a hold zone clears this while the player is inside.</summary>
    public bool move = true;
}
