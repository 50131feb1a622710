/*
 * ActiveExpolsion looks up the results handler on the parent, switches the node on and starts
 * Play, which steps through the frames and switches the node off.
 */
namespace Kettlebrawl.Weapons;

/// <summary>A four-frame sprite blast that grows as it plays, shown by the battle's end.</summary>
public sealed class explosionItem : Component
{
    private const float FrameSeconds = 0.2f;

    public ResultsHandler? handler;
    public required SpriteRenderer expImg;
    public required Sprite[] ListExpImg;

    public void ActiveExpolsion()
    {
        handler = Node.Parent?.Get<ResultsHandler>();
        Node.Active = true;
        Run(Play());
    }

    private IEnumerable<Wait> Play()
    {
        yield return Wait.Seconds(0.3f);
        for (int i = 0; i < 4 && i < ListExpImg.Length; i++)
        {
            expImg.Sprite = ListExpImg[i];
            // The scale grows by 0.2 a frame: 0.2 for the first, 0.8 for a fourth.
            Node.LocalScale = new Vector2(0.2f * (i + 1));
            yield return Wait.Seconds(FrameSeconds);
        }
        // Back to the first frame, so the wait before the next blast doesn't show the last one.
        if (ListExpImg.Length > 0)
            expImg.Sprite = ListExpImg[0];
        Node.Active = false;
    }
}
