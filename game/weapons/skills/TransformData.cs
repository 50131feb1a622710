namespace CharacterStore;

/// <summary>The values of the transformation skill.</summary>
public record struct TransformData(float damageKill, float damageRate, float effectTime, float timeRate);
