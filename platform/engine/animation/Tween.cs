namespace Kettlebrawl.Engine;

/// <summary>
/// A change spread over real time. It belongs to a node, goes on while that is inactive and ends with its destruction.
/// A cancelled tween stays where it is and never completes.
/// </summary>
public sealed class Tween
{
    private readonly float seconds;
    private readonly Action<float> apply;
    private Ease ease;
    private Action? completed;
    private bool onGameTime;
    private bool swings;
    private int legs = 1;
    private float elapsed;

    /// <summary>Starts a tween that hands its eased progress, from 0 to 1, to <paramref name="apply"/>.</summary>
    public Tween(Node owner, float seconds, Action<float> apply)
    {
        Owner = owner;
        this.seconds = MathF.Max(seconds, 1e-5f);
        this.apply = apply;
        TweenSystem.Add(this);
    }

    public bool Running { get; private set; } = true;

    internal Node Owner { get; }

    public Tween Eased(Ease shape)
    {
        ease = shape;
        return this;
    }

    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Follows the time scale instead of real time.</summary>
    public Tween OnGameTime()
    {
        onGameTime = true;
        return this;
    }

    /// <summary>Starts over each time it ends.</summary>
    public Tween Repeating(int times = int.MaxValue)
    {
        legs = times;
        return this;
    }

    /// <summary>Goes there and back again.</summary>
    public Tween Swinging(int times = int.MaxValue / 2)
    {
        swings = true;
        return Repeating(times * 2);
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Cancel() => Running = false;

    internal void Advance()
    {
        Running &= !Owner.IsDestroyed;
        elapsed += onGameTime ? Time.Delta : Time.RealDelta;
        if (!Running || elapsed < 0f)
            return;

        float progress = elapsed / seconds;
        bool done = progress >= legs - 1e-4f;
        float t = done ? (swings ? 0f : 1f) : (swings ? Mathf.PingPong(progress, 1f) : progress % 1f);
        apply(ease.Apply(t));
        if (!done || !Running)
            return;
        Running = false;
        completed?.Invoke();
    }
}

internal sealed class TweenSystem : EngineSystem
{
    private static readonly List<Tween> Tweens = [];

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static void Cancel(Node owner)
    {
        foreach (Tween tween in Tweens)
        {
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    public static bool IsTweening(Node owner)
    {
        foreach (Tween tween in Tweens)
        {
            if (tween.Running && tween.Owner == owner)
                return true;
        }
        return false;
    }

    public override void Animate()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            try
            {
                Tweens[i].Advance();
            }
            catch (Exception exception)
            {
                Tweens[i].Cancel();
                Log.Exception(exception, Tweens[i].Owner);
            }
        }
        Tweens.RemoveAll(static tween => !tween.Running);
    }

    public override void Stop() => Tweens.Clear();
}
