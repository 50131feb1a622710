namespace CharacterStore;

/// <summary>Keeps a store's pill on the player's coins, or souls, while the store is open.</summary>
public sealed class BalanceFollower : Component
{
    public bool souls;

    private Pill? pill;

    protected override void OnCreated() => pill = Node.Widget as Pill;

    protected override void OnUpdate()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        int balance = souls ? record.souls : record.points;
        if (pill is not null && pill.Amount != balance)
            pill.Amount = balance;
    }
}
