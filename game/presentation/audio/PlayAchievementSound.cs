namespace Kettlebrawl.Presentation;

/// <summary>Lets a reward panel's animation or button sound the achievement fanfare.</summary>
public sealed class PlayAchievementSound : Component
{
    public void PlaySound() => AudioManager.instance.PlayAchiveItem();
}
