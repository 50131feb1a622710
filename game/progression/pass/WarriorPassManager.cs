namespace Kettlebrawl.Progression;

/// <summary>The warrior-pass board of the menu.</summary>
// TODO: the board, its tiers and quests, and the pass coins that climb them. Until it exists, earned pass coins wait.
public sealed class WarriorPassManager : Component
{
    public static WarriorPassManager? instance;

    /// <summary>The board has been built.</summary>
    public bool init;

    public Widget? PassBoardUI;
    public RecyclingList? loopRect;

    public void ShowHeroPassUI() { }

    /// <summary>Adds pass coins to the pass and saves it.</summary>
    public void OnUpdateCoinPass(int coins) => PassClaims.AddCoins(HeroPassData.CurrentData, coins);

    protected override void OnCreated() => instance = this;
}
