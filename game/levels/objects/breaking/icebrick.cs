namespace Kettlebrawl.Levels;

/// <summary>
/// A brick of an ice floor: bullets crack it, stage by stage from 6 to 0, and a fighter who then touches it breaks
/// it for the rest of the battle.
/// </summary>
#pragma warning disable CS8981 // The name is the one that scenes and peers know it by.
public sealed class icebrick : Component
{
    public const int Whole = 6;

    /// <summary>Crack stage: 6 whole, 0 fully cracked.</summary>
    public int type = Whole;

    /// <summary>The look of each stage, by stage.</summary>
    public Sprite[] brickImage = [];

    public bool randomBrick;

    /// <summary>The draw's range: <see cref="min"/> inclusive, <see cref="max"/> exclusive and at most 7.</summary>
    public int min;

    public int max;

    public SpriteRenderer? render;

    /// <summary>The floor's view, handed over by the floor online.</summary>
    public NetworkView? pview;

    protected override void OnCreated()
    {
        render ??= Node.GetInChildren<SpriteRenderer>();
        type = Math.Min(type, Whole);
        max = Math.Min(max, Whole + 1);
        ShowStage();
        if (randomBrick && max > min)
        {
            type = Rng.Range(min, max);
            ShowStage();
        }
    }

    public void SetView(NetworkView view) => pview = view;

    protected override void OnContact(Contact contact) => Touched(contact.Other.Node);

    // Most bullets are triggers, and a standing fighter rides on its balance, its feet a hair above the floor: its
    // ground sensor is what touches.
    protected override void OnTrigger(Contact contact) => Touched(contact.Other.Node);

    private void Touched(Node other)
    {
        bool bullet =
            other.Layer == Layers.TurretBullet
            || other.Name.Contains("Bullet", StringComparison.Ordinal)
            || other.Name.Contains("bullet", StringComparison.Ordinal);
        if (bullet && type > 0)
        {
            type--;
            ShowStage();
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(Sounds.Get("levels/ice-crack"));
        }
        if ((other.Layer == Layers.Body || other.Layer == Layers.EnemyBody) && type == 0 && Node.Active)
        {
            SetBrokenBrick();
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(Sounds.Get("levels/ice-break"));
            Node.Active = false;
        }
    }

    /// <summary>Fully cracked at once: the next fighter to touch it breaks it.</summary>
    public void SetDeadBrick()
    {
        type = 0;
        ShowStage();
    }

    /// <summary>Tells the other peers that this brick is gone; only the master client's word counts.</summary>
    public void SetBrokenBrick()
    {
        if (Realtime.InRoom && Realtime.IsMaster && pview is not null)
            pview.Send(IcePlatform.RemoveBrickCall, Node.LocalPosition);
    }

    private void ShowStage()
    {
        if (render is not null && type >= 0 && type < brickImage.Length)
            render.Sprite = brickImage[type];
    }
}
#pragma warning restore CS8981
