namespace Kettlebrawl.Battle;

/// <summary>Draws which hero each bot plays. A team keeps its looks, round after round, until <see cref="Clear"/>.</summary>
public static class BotSkinManager
{
    /// <summary>The looks of each team, by place in the team.</summary>
    public static readonly Dictionary<int, List<BotOjbect>> botObjects = [];

    public static void SetRandomBotObject(int id, int botCount) =>
        Register(id, [.. Enumerable.Range(0, botCount).Select(_ => DrawLook())]);

    /// <summary>A place that has no look gets one on the spot.</summary>
    public static BotOjbect GetBotObject(int id, int index)
    {
        if (botObjects.GetValueOrDefault(id)?.ElementAtOrDefault(index) is { } known)
            return known;
        BotOjbect look = DrawLook();
        Register(id, [look]);
        return look;
    }

    public static void Clear()
    {
        PlayerGlobalSettings.Instance.LoadedBots.Clear();
        botObjects.Clear();
    }

    public static List<HeroType> GetListHero(int botCount) => HeroTypeHelper.AvailableHeroes();

    /// <summary>Each draw starts the numbers afresh, so that one look owes nothing to the draws before it.</summary>
    private static BotOjbect DrawLook()
    {
        Rng.Reseed();
        return new(HeroTypeHelper.LoadHero(Rng.Pick(GetListHero(1))));
    }

    private static void Register(int team, List<BotOjbect> looks)
    {
        botObjects.TryAdd(team, looks);
        PlayerGlobalSettings.Instance.LoadedBots.TryAdd(team, looks.ConvertAll(look => look.currentBot.characterType));
    }
}
