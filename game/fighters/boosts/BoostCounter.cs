namespace Corvanth.Boosts;

/// <summary>
/// Runs a fighter's timed boost, one at a time: its action every physics step for the boost's time, then its end.
/// A new boost ends the running one first.
/// </summary>
public sealed class BoostCounter : Component
{
    public Sequence? current;
    public bool isBoostExist;
    public Action? boostEndCallbackHashed;
    public Node? objectToDeleteHashed;
    public bool isSkill;

    /// <summary>Seconds of the next boost when a skill summoned it.</summary>
    public float skillTime;

    public void CountBoost(Action action, float timeInSeconds, Action? boostEndCallback, Node? objectToDelete)
    {
        BoostAborted();
        float duration = isSkill ? skillTime : timeInSeconds;
        current = Run(Counting(action, duration, boostEndCallback, objectToDelete));
    }

    private IEnumerable<Wait> Counting(Action action, float duration, Action? end, Node? visual)
    {
        isBoostExist = true;
        boostEndCallbackHashed = end;
        objectToDeleteHashed = visual;
        for (float e = 0f; e <= duration; e += Time.FixedStep)
        {
            action();
            yield return Wait.FixedStep;
        }
        yield return Wait.FixedStep;
        BoostAborted();
    }

    public void BoostAborted()
    {
        if (!isBoostExist)
            return;
        current?.Stop();
        objectToDeleteHashed.IfExists()?.Destroy();
        Action? end = boostEndCallbackHashed;
        isBoostExist = false;
        current = null;
        objectToDeleteHashed = null;
        boostEndCallbackHashed = null;
        if (end is not null)
        {
            end();
            isSkill = false;
        }
    }

    public void SetSkillData(float time)
    {
        isSkill = true;
        skillTime = time;
    }

    public bool IsBoosted() => isBoostExist;
}
