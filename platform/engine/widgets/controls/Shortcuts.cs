/*
 * Searches the canvases from the front and each node tree from its last child, and clicks at most
 * one button per update.
 */
namespace Kettlebrawl.Engine;

/// <summary>Lets a key click the topmost button that has it as its shortcut and that the pointer could reach.</summary>
internal static class Shortcuts
{
    public static void Update()
    {
        // Runs before the updates, so the Escape that ends a text entry finds it still focused and
        // clicks nothing.
        if (!Input.AnyPressed || TextEntry.Focused is not null)
            return;
        ListView<Canvas> canvases = Canvas.BackToFront;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Find(canvases[i].Node) is { } button)
            {
                button.Click();
                return;
            }
        }
    }

    private static Button? Find(Node node)
    {
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.Continues(node.Children[i]) && Find(node.Children[i]) is { } found)
                return found;
        }
        // Comes after the children, which are drawn over it; reach is tested at the button's
        // centre only.
        return
            node.Widget is Button { Shortcut: { } key, IsInteractable: true } button
            && IsPressed(key)
            && HitTest.Reaches(button, button.ScreenRect.Center)
            ? button
            : null;
    }

    /// <summary>
    /// Held Alt bars the key but not the pad button.
    /// </summary>
    private static bool IsPressed(Key key) =>
        (Input.Pressed(key) && !Input.Held(Key.Alt))
        || (key == Key.Escape && Input.Pressed(PadButton.Start))
        || (key == Key.Enter && Input.Pressed(PadButton.A));
}
