namespace CharacterStore;

/// <summary>Tells its screen when the panel that it sits on goes away.</summary>
public sealed class StoreClosing : Component
{
    public required Action closed;

    protected override void OnDeactivated() => closed();
}
