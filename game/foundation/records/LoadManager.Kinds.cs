namespace Kettlebrawl.Foundation;

// The records that have operations of their own: heroes, the warrior pass and pictures.
public static partial class LoadManager
{
    /// <summary>Saves a copy of what a hero's record keeps, and returns the copy.</summary>
    public static CharacterObject SaveCharacterData(CharacterObject record)
    {
        var copy = new CharacterObject
        {
            characterType = record.characterType,
            isUnlocked = record.isUnlocked,
            isSelected = record.isSelected,
            isGirl = record.isGirl,
            isSpecial = record.isSpecial,
            adsShowed = record.adsShowed,
            isTransformed = record.isTransformed,
            type = record.type,
            health = record.health,
            speed = record.speed,
            attack = record.attack,
            isTrialUnlock = record.isTrialUnlock,
            trialTime = record.trialTime,
            level = record.level,
            score = record.score,
            power = record.power,
            powerPoint = record.powerPoint,
            equipedWeapon = record.equipedWeapon,
        };
        return Save(copy, copy.characterType.ToString(), PathManager.GetCharacterPath());
    }

    /// <summary>A new record of the same hero, as stored. The first hero is never locked.</summary>
    public static CharacterObject LoadCharacterData(CharacterObject record)
    {
        HeroType hero = record.characterType;
        CharacterObject loaded = HeroTypeHelper.LoadHero(hero);
        loaded.isUnlocked |= hero == HeroType.TinyKnight;
        return loaded;
    }

    /// <returns>A copy of the record when <paramref name="clone"/> is set, else the record itself.</returns>
    public static HeroPassData SavePassData(HeroPassData data, string path, bool clone)
    {
        AppDebug.Log("Saving hero pass");
        Save(data, data.name, path);
        if (!clone)
            return data;
        var copy = new HeroPassData { name = data.name };
        PopulateObject(RecordJson.Write(data), copy);
        return copy;
    }

    public static HeroPassData LoadPassData(string name, string path) =>
        LoadBinary(new HeroPassData { name = name }, name, path);

    /// <summary>Stores a picture file under a plain name; without bytes it only deletes the stored one.</summary>
    public static void SaveImage(string? name, byte[]? bytes)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (bytes is null)
            FileStore.Delete(name);
        else
            FileStore.SaveBytes(name, bytes);
    }

    public static void LoadImage(string? name, Action<Sprite> callback, Action? onfail = null)
    {
        try
        {
            if (!string.IsNullOrEmpty(name) && FileStore.LoadBytes(name) is { Length: > 0 } bytes)
            {
                callback(Art.FromImage(name, bytes) ?? throw new InvalidDataException("It is not a picture."));
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, name);
        }
        onfail?.Invoke();
    }
}
