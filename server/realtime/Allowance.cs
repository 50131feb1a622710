namespace Kettlebrawl.Server;

/// <summary>A budget that refills at a steady rate, up to a few seconds' worth.</summary>
internal sealed class Allowance(double perSecond, double burstSeconds)
{
    private double spent;
    private double lastSpentAt;

    /// <summary>Spends at a time given in seconds. False once the budget is overdrawn.</summary>
    public bool TrySpend(int amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastSpentAt) * perSecond) + amount;
        lastSpentAt = now;
        return spent <= perSecond * burstSeconds;
    }
}
