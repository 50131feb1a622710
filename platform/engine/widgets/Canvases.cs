namespace Kettlebrawl.Engine;

/// <summary>Makes canvases. Each call returns the root widget, to which the rest is added.</summary>
public static class Canvases
{
    /// <summary>A new root of the scene that covers the screen.</summary>
    public static Widget AddCanvas(
        this Scene scene,
        string name,
        SortingLayer layer = SortingLayer.Default,
        int order = 0
    )
    {
        Widget root = new Node(name).AddCanvas(layer, order);
        scene.Add(root.Node);
        return root;
    }

    /// <summary>Makes this node a canvas that covers the screen. A widget that it already has keeps its place.</summary>
    public static Widget AddCanvas(this Node node, SortingLayer layer = SortingLayer.Default, int order = 0)
    {
        node.Add(
            new Canvas
            {
                Space = DrawSpace.Screen,
                SortingLayer = layer,
                SortingOrder = order,
            }
        );
        if (node.Widget is { } existing)
            return existing;
        Widget root = node.Add(new Widget()).Sized(Screen.Width, Screen.Height);
        node.Position = Screen.Center;
        return root;
    }

    /// <summary>Makes this node a canvas in the world, scaled so that it is laid out in pixels like any other.</summary>
    public static Widget AddWorldCanvas(
        this Node node,
        float width,
        float height,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit,
        SortingLayer layer = SortingLayer.WorldUI,
        int order = 0
    )
    {
        node.LocalScale = new Vector2(1f / pixelsPerUnit);
        node.Add(
            new Canvas
            {
                Space = DrawSpace.World,
                SortingLayer = layer,
                SortingOrder = order,
            }
        );
        return node.Add(new Widget()).Sized(width, height);
    }
}
