/*
 * Keeps a radar icon over the object it stands for. HubRadarSC calls InitIcon once, which places
 * the icon straight away, and then sets onDisabled; from there the late update places it again on
 * a timer. When the object is gone or inactive, the icon reports itself through onDisabled, and
 * the radar unlists and destroys it.
 */
namespace Kettlebrawl.Presentation;

/// <summary>One icon on the radar, which follows its object ten times a second.</summary>
public sealed class RadarIcon : Component
{
    /// <summary>Seconds between placements.</summary>
    private const float PlaceInterval = 0.1f;

    /// <summary>The glow colour of each kind; null keeps the template's.</summary>
    public static readonly Color?[] KindColors =
    [
        new Color(1f, 0.92156863f, 0.015686275f, 1f),
        new Color(1f, 0f, 0f, 1f),
        new Color(1f, 0f, 1f, 1f),
        new Color(0f, 1f, 0f, 1f),
        new Color(1f, 1f, 1f, 1f),
        null,
        new Color(1f, 0f, 1f, 1f),
        null,
    ];

    /// <summary>
    /// While this is null, as during InitIcon, Place doesn't report a missing or inactive object.
    /// </summary>
    public Action<RadarIcon>? onDisabled;
    public Image icon = null!;
    public Image effect = null!;
    public Node? realTransform;
    public bool start;
    public HubRadarSC? radarSC;
    public Target? target;
    public float delayTime = PlaceInterval;
    public int kind;

    public Widget rect => Node.Widget!;

    public void InitIcon(int kind, Sprite picture, Node followed, HubRadarSC radar)
    {
        this.kind = kind;
        // A null entry and a kind beyond the table both leave the glow as it was.
        if (KindColors.ElementAtOrDefault(kind) is { } color)
            effect.Color = color.WithAlpha(0.85f);
        realTransform = followed;
        target = followed.Owner.Get<Target>();
        // Each kind's picture carries its own colours; only the glow behind it takes the kind's colour.
        icon.Sprite = picture;
        radarSC = radar;
        start = true;
        Place();
    }

    protected override void OnLateUpdate()
    {
        if (!start)
            return;
        delayTime -= Time.Delta;
        if (delayTime >= 0f)
            return;
        delayTime = PlaceInterval;
        Place();
    }

    private void Place()
    {
        if (realTransform.IfExists() is { ActiveInScene: true } followed || onDisabled is null)
        {
            if (radarSC is { boundSize: { X: > 0f, Y: > 0f } bounds } radar && realTransform.Exists())
            {
                Vector2 at = realTransform!.Position;
                // Anchors are shares of the arena: with minPos.X at -20 and a width of 40, an
                // object at 10 gets 30 / 40 = 0.75.
                Vector2 fraction = new(
                    MathF.Abs(at.X - radar.minPos.X) / bounds.X,
                    MathF.Abs(at.Y - radar.minPos.Y) / bounds.Y
                );
                rect.AnchorMin = rect.AnchorMax = fraction;
                rect.AnchoredPosition = Vector2.Zero;
            }
        }
        else
        {
            onDisabled(this);
            return;
        }
        // Objects without a Target skip this, so their images stay as they are.
        if (target.Exists())
        {
            bool shown = !target!.isHide;
            icon.Active = effect.Active = shown;
        }
    }
}
