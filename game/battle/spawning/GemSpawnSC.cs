namespace Kettlebrawl.Battle;

/// <summary>Brings up a fresh gem at its spot at a fixed interval while the battle runs. Each peer has its own.</summary>
public sealed class GemSpawnSC : Component
{
    /// <summary>Seconds between gems, and between looks at whether the round has started.</summary>
    public float spawnTime = 6f;

    public Template? gemPrefab;
    public Node? spawnParent;
    public readonly List<Node> ListGem = [];

    protected override void OnStart() => Run(WaitForRound());

    private IEnumerable<Wait> WaitForRound()
    {
        while (!StaticSettings.IsGameStarted)
            yield return Wait.Seconds(spawnTime);
        Run(OnSpawnGem());
    }

    private IEnumerable<Wait> OnSpawnGem()
    {
        while (!(HealthDamageManager.instance.IfExists()?.isCheckingEnd ?? false))
        {
            if (gemPrefab?.Instantiate((spawnParent ?? Node).Position) is { } gem)
            {
                gem.Get<GemItemSC>()?.ApplySpawnForce(Rng.Range(1.2f, 2.4f));
                ListGem.Add(gem);
            }
            yield return Wait.Seconds(spawnTime);
        }
    }
}
