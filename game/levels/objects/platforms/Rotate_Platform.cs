namespace Kettlebrawl.Levels;

/// <summary>A platform that tips over a quarter turn when a fighter steps on it, holds three seconds and rights itself.</summary>
public sealed class Rotate_Platform : Component
{
    /// <summary>Seconds that tipping over, and righting, take.</summary>
    public const float TurnTime = 0.5f;

    public const float HoldTime = 3f;

    /// <summary>A tip is under way.</summary>
    public bool rota;

    protected override void OnTrigger(Contact contact) => Consider(contact);

    protected override void OnTriggerStay(Contact contact) => Consider(contact);

    private void Consider(Contact contact)
    {
        int layer = contact.Other.Node.Layer;
        if (rota || (layer != Layers.Body && layer != Layers.EnemyBody))
            return;
        rota = true;
        Run(Tip());
    }

    private IEnumerable<Wait> Tip()
    {
        foreach (Wait wait in Turn(-90f))
            yield return wait;
        yield return Wait.Seconds(HoldTime);
        foreach (Wait wait in Turn(0f))
            yield return wait;
        rota = false;
    }

    private IEnumerable<Wait> Turn(float to)
    {
        for (float elapsed = 0f; elapsed < TurnTime; elapsed += Time.Delta)
        {
            Node.LocalRotation = Mathf.LerpAngle(Node.LocalRotation, to, Math.Clamp(elapsed * 2f, 0f, 1f));
            yield return Wait.Frame;
        }
        Node.LocalRotation = to;
    }
}
