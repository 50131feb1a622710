namespace CharacterStore;

/// <summary>A reward box and what it holds.</summary>
public sealed class BoxReward
{
    public BoxType boxType;
    public BoxItem[] ListBoxReward = [];
}
