namespace Kettlebrawl.Economy;

/// <summary>Heroes given as rewards, and the power points that a hero already owned gets in their place.</summary>
public static class HeroGifts
{
    /// <summary>Power points that a hero the player already owns gets when it is won again.</summary>
    public const int OwnedHeroPoints = 50;

    /// <summary>Owned for good: a hero on trial is not.</summary>
    public static bool Owns(HeroType hero) => HeroTypeHelper.LoadHero(hero).isUnlocked;

    /// <summary>Unlocks the hero, or pays its power points when it is owned. Saved before this returns.</summary>
    /// <returns>True when the hero is new to the player.</returns>
    public static bool Give(HeroType hero)
    {
        CharacterObject record = HeroTypeHelper.LoadHero(hero);
        if (record.isUnlocked)
        {
            AddHeroPoints(hero, OwnedHeroPoints);
            return false;
        }
        record.isUnlocked = true;
        record.isTrialUnlock = false;
        LoadManager.SaveCharacterData(record);
        GA.UnlockCharacter(hero.ToString(), "Reward");
        return true;
    }

    /// <summary>Adds power points to one hero's own record.</summary>
    public static void AddHeroPoints(HeroType hero, int points)
    {
        CharacterObject record = HeroTypeHelper.LoadHero(hero);
        record.powerPoint += points;
        LoadManager.SaveCharacterData(record);
    }
}
