namespace Kettlebrawl.Playtest;

public sealed partial class GameDriver
{
    /// <summary>A widget that moves less than this many pixels in a frame has stopped sliding.</summary>
    private const float SettledPixels = 2f;

    /// <summary>What a player could read and press now.</summary>
    public ScreenSurvey Survey() => new();

    /// <summary>Whether any visible text contains this one, whatever the letter case.</summary>
    public bool Shows(string text) =>
        Survey().Texts.Exists(seen => seen.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

    public void UntilText(string text, float withinSeconds = 30f) =>
        Until(() => Shows(text), withinSeconds, $"the text \"{text}\"");

    /// <summary>The topmost reachable button with this text or, failing that, this name.</summary>
    public SeenButton? FindButton(string textOrName)
    {
        List<SeenButton> buttons = Survey().Buttons;
        int index = buttons.FindLastIndex(button =>
            button.Texts.Contains(textOrName, StringComparer.OrdinalIgnoreCase)
        );
        if (index < 0)
            index = buttons.FindLastIndex(button => button.Widget.Node.Name == textOrName);
        return index < 0 ? null : buttons[index];
    }

    /// <summary>Waits until the button can be reached and has come to rest, then clicks it.</summary>
    public void Click(string textOrName, float withinSeconds = 10f)
    {
        Vector2? point = null;
        bool Settled()
        {
            Vector2? before = point;
            point = FindButton(textOrName)?.Point;
            return point is { } now && before?.DistanceTo(now) < SettledPixels;
        }

        Until(Settled, withinSeconds, $"the button \"{textOrName}\"");
        Click(point!.Value);
    }

    /// <summary>The scene, its visible texts and its buttons, a line each.</summary>
    public string Describe()
    {
        ScreenSurvey survey = Survey();
        IEnumerable<string> texts = survey.Texts.Select(seen => $"\"{seen.Text}\"");
        IEnumerable<string> buttons = survey.Buttons.Select(seen =>
            $"{seen.Widget.Node.Name} [{string.Join(' ', seen.Texts)}]"
        );
        string[] lines =
        [
            $"scene: {Scenes.Active.Name}",
            $"texts: {string.Join(", ", texts)}",
            $"buttons: {string.Join(", ", buttons)}",
            .. survey.TextFaults().Select(fault => $"fault: {fault}"),
            .. Fighters(),
        ];
        return string.Join('\n', lines);
    }

    /// <summary>The heroes' line of <see cref="Describe"/>, or null outside a battle.</summary>
    public static string? FightersLine() => Fighters().FirstOrDefault();

    /// <summary>The heroes on the field and their health, by the actor that plays them; nothing outside a battle.</summary>
    private static IEnumerable<string> Fighters()
    {
        IEnumerable<string> fighters = Scenes
            .FindAll<Person.Player>()
            .OrderBy(player => player.actorNumber)
            .Select(player => $"{player.current?.heroType} of {player.actorNumber}: {player.health:0.##}");
        return fighters.Any() ? [$"fighters: {string.Join(", ", fighters)}"] : [];
    }
}
