namespace Kettlebrawl.Battle;

/// <summary>
/// Brings the enemy bots of an offline battle into the arena, each playing the hero of its look, keeps them invisible
/// until the camera's tour reveals them, and lets them appear with a glow, a fade-in and a gun. It also hands out bot
/// templates by hero to whoever spawns the player's own bots and revived ones.
/// </summary>
public sealed partial class BotCustomizer : RendererBackup, IOneOfAKind<BotCustomizer>
{
    /// <summary>The glow in which a bot appears.</summary>
    public const string GlowPath = "PlayerGlowEffect";

    /// <summary>Seconds of the glow before the fade begins.</summary>
    private const float GlowLead = 0.5f;

    public static BotCustomizer? instance => OneOfAKind<BotCustomizer>.Current;

    /// <summary>Where the bot template of each hero is registered.</summary>
    public static string TemplatePath(HeroType hero) => "Bots/" + hero;

    /// <summary>One bot template for each hero.</summary>
    public List<BotStruct> allBots = [];

    /// <summary>The bots spawned here, in spawn order.</summary>
    public readonly List<Bot> ListBot = [];

    /// <summary>Fighters whose appear effect has run.</summary>
    public readonly List<Target> ListSetRenderBot = [];

    public bool isTutorial;

    /// <summary>Bots of the last team spawned.</summary>
    public int botCount;

    /// <summary>The bot template of the hero at a place of a team, drawing a look when the place has none.</summary>
    public Template? GetBot(int id, int index)
    {
        BotOjbect? look = BotSkinManager.GetBotObject(id, index);
        if (look?.currentBot is null)
        {
            BotSkinManager.SetRandomBotObject(id, index);
            look = BotSkinManager.GetBotObject(id, index);
        }
        return look is null ? null : GetPlayerBot(look.currentBot.characterType);
    }

    public Template? GetPlayerBot(HeroType type) => allBots.Find(bot => bot.heroType == type).botPrefab;

    public Template? GetPlayerBot(string type) => Enum.TryParse(type, out HeroType hero) ? GetPlayerBot(hero) : null;

    /// <summary>Lets a bot appear; the colour belongs to the player's appear effect and is not used here.</summary>
    public static void EnablePlayerRender(Target target, Color color) =>
        instance.IfExists()?.EnableRender(target, color);

    public void EnableRender(Target target, Color color) => Run(AppearEffect(target, color));

    protected override void OnCreated()
    {
        isTutorial = UtilitySC.isTutorial;
    }

    protected override void OnStart() => Run(SpawnBots());

    private IEnumerable<Wait> SpawnBots()
    {
        if (isTutorial || !StaticSettings.GameHasBots)
            yield break;
        Realtime.Disconnect();
        var teams = PlayerGlobalSettings.Instance.LoadedBots.ToList();
        foreach (var (team, heroes) in teams.Skip(teams.Count >= 2 ? 1 : 0))
        {
            botCount = PlayerGlobalSettings.Instance.afterTut ? 1 : heroes.Count;
            for (int i = 0; i < botCount; i++)
            {
                SpawnBot(team, i);
                yield return Wait.EndOfFrame;
            }
            yield return Wait.EndOfFrame;
        }
        yield return Wait.EndOfFrame;
        Run(CheckBotRenders());
    }

    private void SpawnBot(int team, int index)
    {
        if (CharacterPosition.instance.IfExists()?.GetPosition(team, index) is not { } point)
            return;
        // A spawn point lies on the floor: a bot put there with its chest would stand with its legs in a bridge.
        Vector2 chest = point.Position + new Vector2(0f, MultiplayerManager.ChestHeight);
        if (GetBot(team, index)?.Instantiate(chest) is not { } node || node.Get<Bot>() is not { } bot)
            return;
        bot.InitData(ScoreData.GetBotData(team, index), null);
        GameEvents.SpawnObjects.Broadcast(node);
        if (MultiplayerManager.CheckIsRightSide(point.Position.X))
            bot.MoveToTheLeft();
        Run(SetPlayerRender(Renderers(node), false));
        ListBot.Add(bot);
    }

    private IEnumerable<Wait> CheckBotRenders()
    {
        yield return Wait.Until(() => StaticSettings.IsGameStarted);
        if (ListSetRenderBot.Count >= botCount)
            yield break;
        foreach (Bot bot in ListBot.Where(bot => bot.Exists()))
        {
            if (bot.current is { } target)
                EnablePlayerRender(target, Color.White);
        }
    }

    private IEnumerable<Wait> AppearEffect(Target target, Color color)
    {
        Node? glow = UtilitySC.LoadResource<Template>(GlowPath)?.Instantiate(target.Node);
        yield return Wait.Seconds(GlowLead);
        if (!target.Exists())
            yield break;
        Run(SetPlayerRender(Renderers(target.Node), true));
        if (WeaponArmSC.instance.IfExists() is { } registry)
            registry.SummonWeapon(registry.GetBotGunType(), target.Node);
        if (!ListSetRenderBot.Contains(target))
            ListSetRenderBot.Add(target);
        yield return Wait.Seconds(FighterFade.Seconds);
        glow.IfExists()?.Destroy();
    }

    /// <summary>Hides the renderers at once, or fades them in over a second and a half.</summary>
    public IEnumerable<Wait> SetPlayerRender(List<SpriteRenderer> renderers, bool state)
    {
        if (state)
            return FighterFade.FadeIn(renderers);
        FighterFade.Hide(renderers);
        return [];
    }

    private static List<SpriteRenderer> Renderers(Node fighter) => FighterFade.Looks(fighter);
}

/// <summary>A hero and the template of the bot that plays it.</summary>
public record struct BotStruct(HeroType heroType, Template? botPrefab);
