namespace Kettlebrawl.Presentation;

/// <summary>
/// An endless carousel of buttons that settles on the one nearest its centre once the player lets go. Items that
/// drift too far to one side jump round to the other.
/// </summary>
public sealed class ScrollRectSnapSC : Component
{
    /// <summary>Pixels from the centre beyond which an item wraps round.</summary>
    private const float WrapDistance = 1200f;

    /// <summary>Fraction of the remaining way covered in a second while settling.</summary>
    private const float SnapRate = 5f;

    public required Widget panel;
    public Button[] bttn = [];
    public required Widget center;
    public float[] distance = [];
    public float[] distReposition = [];
    public bool dragging;
    public int bttnDistance;
    public int minButtonNum;
    public int bttnLength;

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    protected override void OnCreated()
    {
        bttnLength = bttn.Length;
        distance = new float[bttnLength];
        distReposition = new float[bttnLength];
        if (bttnLength >= 2)
            bttnDistance = (int)MathF.Abs(bttn[1].AnchoredPosition.X - bttn[0].AnchoredPosition.X);
    }

    protected override void OnUpdate()
    {
        if (bttnLength == 0)
            return;
        float middle = center.ScreenRect.Center.X;
        for (int i = 0; i < bttnLength; i++)
        {
            distReposition[i] = middle - bttn[i].ScreenRect.Center.X;
            distance[i] = MathF.Abs(distReposition[i]);
            float jump = bttnLength * bttnDistance;
            if (distReposition[i] > WrapDistance)
                bttn[i].AnchoredPosition += new Vector2(jump, 0f);
            else if (distReposition[i] < -WrapDistance)
                bttn[i].AnchoredPosition -= new Vector2(jump, 0f);
        }
        minButtonNum = Nearest(distance);
        if (dragging)
            return;
        float target = -bttn[minButtonNum].AnchoredPosition.X;
        float step = Math.Clamp(SnapRate * Time.Delta, 0f, 1f);
        panel.AnchoredPosition = panel.AnchoredPosition with { X = float.Lerp(panel.AnchoredPosition.X, target, step) };
    }

    /// <summary>The item nearest the centre; of two as near, the later.</summary>
    public static int Nearest(float[] distances)
    {
        int nearest = 0;
        for (int i = 1; i < distances.Length; i++)
        {
            if (distances[i] <= distances[nearest])
                nearest = i;
        }
        return nearest;
    }
}
