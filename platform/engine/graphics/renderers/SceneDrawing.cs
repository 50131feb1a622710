/*
 * Builds the frame in two passes: it walks the node trees of the open scenes to enrol running
 * renderers, then sorts and renders them. Only renderers without an owner land in the shared
 * queue; the others join their group's members, which the group draws itself. The queue and the
 * counter are static, so calls must not overlap.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>Fills a draw list with everything in the open scenes.</summary>
public static class SceneDrawing
{
    private static readonly List<Renderer> Queue = [];
    private static int places;

    public static void Draw(DrawList list, int width, int height)
    {
        // Numbers renderers in tree order, which settles ties because List.Sort is not stable.
        places = 0;
        foreach (Scene scene in Scenes.Opened)
            Gather(scene.Roots, null);
        Renderer.Sort(Queue);

        list.Begin(width, height);
        list.Background = Camera.Main?.background ?? Color.Black;
        Matrix3x2 worldToScreen = Camera.ViewToScreen(Camera.MainView);
        foreach (Renderer renderer in Queue)
        {
            list.UseSpace(renderer.DrawnSpace == DrawSpace.World ? worldToScreen : Matrix3x2.Identity);
            renderer.Render(list);
        }
        Queue.Clear();
        list.FillLetterbox(new Vector2(width, height));
    }

    private static void Gather(ListView<Node> nodes, Renderer? group)
    {
        foreach (Node node in nodes)
        {
            if (node.ActiveInScene)
                Gather(node, group);
        }
    }

    private static void Gather(Node node, Renderer? group)
    {
        // Groups go first, so a renderer listed before the group on the same node still joins it.
        // Enrolling also clears the group's old members before new ones arrive.
        foreach (Component component in node.Components)
        {
            if (component is not Renderer { DrawsDescendants: true } inner)
                continue;
            if (!inner.IsRunning)
                return;
            inner.Enrol(group, Queue, places++);
            group = inner;
        }
        foreach (Component component in node.Components)
        {
            if (component is Renderer { IsRunning: true, DrawsDescendants: false } renderer)
                renderer.Enrol(group, Queue, places++);
        }
        Gather(node.Children, group);
    }
}
