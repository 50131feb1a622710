namespace Kettlebrawl.Presentation;

/// <summary>Sets the framing's size limits from the screen's shape: the view is at most 230 units wide.</summary>
public sealed class CameraSize : Component
{
    /// <summary>Half the widest view, in units.</summary>
    public const float HalfWidth = 115f;

    private const float HalfWidthWithoutRecord = 110f;

    /// <summary>How much closer than half the widest view the camera may come, in units.</summary>
    public float minMaxDelta;

    public CameraRig? cam;

    public float mapSize { get; private set; }

    protected override void OnCreated()
    {
        cam ??= Node.Get<CameraRig>();
        if (PlayerGlobalSettings.Instance is null || cam is null)
        {
            mapSize = HalfWidthWithoutRecord;
            return;
        }
        mapSize = HalfWidth;
        cam.maxSize = HalfWidth * Screen.Height / Screen.Width;
        cam.minSize = cam.maxSize * 0.5f - minMaxDelta;
    }
}
