namespace CharacterStore;

/// <summary>The hero store's grid of cells.</summary>
// TODO: the cells, and choosing a hero with them.
public sealed class CellMaker : Component
{
    public static CellMaker? maker;

    public Character? shown;

    public Character? GetCurrentCharacter() => shown;

    protected override void OnCreated() => maker = this;
}
