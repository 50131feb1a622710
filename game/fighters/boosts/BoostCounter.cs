namespace Corvanth.Boosts;

/// <summary>Runs a fighter's timed boost.</summary>
// TODO: running a boost each physics step, and ending it.
public sealed class BoostCounter : Component
{
    public bool isBoostExist;

    public void SetSkillData(float time) { }
}
