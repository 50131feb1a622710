/*
 * Turns each line of a script into one call on a GameDriver. Play builds the driver from the
 * command's arguments and hands the whole text to Run, which cuts each line into words and passes
 * them to Step. Step picks the call by the number of words and the fixed ones among them. The
 * steps share one driver, so a line starts from the screen that the line before it left, and the
 * first failure ends the script.
 */
using System.Text.RegularExpressions;

namespace Kettlebrawl.Playtest;

/// <summary>Runs a plain-text script, one step a line. The steps are listed in docs/playtest.md.</summary>
public sealed partial class Script(GameDriver game, TextWriter output)
{
    /// <summary>Runs the lines in order; a failure names the line.</summary>
    public void Run(string text, string source = "script")
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // Quotes hold spaces together and are dropped: click "PLAY NOW" gives two words.
            // Without the quotes it gives three, which Step takes for a click at a point and fails
            // on reading PLAY as a number.
            string[] words = [.. Words().Matches(line).Select(match => match.Groups["word"].Value)];
            if (words.Length == 0 || line.TrimStart().StartsWith('#'))
                continue;
            // Numbers that cannot be read and unknown key names arrive as FormatException and
            // ArgumentException, so they are reported by line just like a step that the game
            // refused.
            try
            {
                Step(words);
            }
            catch (Exception failure) when (failure is PlaytestException or FormatException or ArgumentException)
            {
                throw new PlaytestException($"{source}:{index + 1}: {line.Trim()}\n{failure.Message}");
            }
        }
    }

    internal static void Play(Arguments arguments)
    {
        string file = arguments.Word(1, "a script file");
        string text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        using var game = new GameDriver(arguments.Text("data"), arguments.Number("seed", 1));
        // Boot applies the address at a launch, so it has to be set before the script's first
        // start step.
        if (arguments.Text("realtime") is { Length: > 0 } address)
            (game.RealtimeAddress, game.Paced) = (address, true);
        // KeepPace reads the speed only while Paced is set, so without a realtime address this
        // changes nothing. Zero or less throws.
        if (arguments.Text("speed") is { } speed)
            game.Speed = Number(speed);
        new Script(game, Console.Out).Run(text, file);
    }

    [GeneratedRegex(
        """
            "(?<word>[^"]*)"|(?<word>\S+)
            """
    )]
    private static partial Regex Words();

    private static float Number(string word) => float.Parse(word);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static T Named<T>(string word)
        where T : struct, Enum => Enum.Parse<T>(word, ignoreCase: true);

    /// <summary>Plays until the text shows, printing the heroes' line whenever it changes.</summary>
    private void WatchFighters(string text, float limit)
    {
        string? last = null;
        void Note()
        {
            // Outside a battle the line is null and the last one is kept, so a return to the same
            // line prints nothing.
            if (GameDriver.FightersLine() is { } line && line != last)
                output.WriteLine(last = line);
        }
        game.BeforeFrame += Note;
        try
        {
            game.UntilText(text, limit);
        }
        finally
        {
            // Left subscribed after a timeout or a success, Note would go on printing during
            // whatever is played next.
            game.BeforeFrame -= Note;
        }
    }

    private void Step(string[] words)
    {
        // The arms only choose; numbers and names are read when the chosen step runs. The arm for
        // press, mouse and a button must stay above the one for press, a key and seconds: both
        // take three words, and mouse would be read as a key.
        Action step = words switch
        {
            ["start"] or ["start", "new"] or ["restart"] => () => game.Launch(),
            ["start", "seasoned"] => () => game.LaunchSeasoned(),
            ["wait", var seconds] => () => game.Seconds(Number(seconds)),
            ["wait", "scene", var name] => () => game.UntilScene(name),
            ["wait", "scene", var name, var limit] => () => game.UntilScene(name, Number(limit)),
            ["wait", "text", var text] => () => game.UntilText(text),
            ["wait", "text", var text, var limit] => () => game.UntilText(text, Number(limit)),
            ["click", var widget] => () => game.Click(widget),
            ["click", var x, var y] => () => game.Click(Point(x, y)),
            ["point", var x, var y] => () => game.Point(Point(x, y)),
            ["drag", var x, var y, var toX, var toY] => () => game.Drag(Point(x, y), Point(toX, toY)),
            ["wheel", var notches] => () => game.Wheel(Number(notches)),
            ["type", var text] => () => game.Type(text),
            ["hold", "mouse", var button] => () => game.Hold(Named<MouseButton>(button)),
            ["release", "mouse", var button] => () => game.Release(Named<MouseButton>(button)),
            ["press", "mouse", var button] => () => game.Press(Named<MouseButton>(button)),
            ["press", "mouse", var button, var seconds] => () =>
                game.Press(Named<MouseButton>(button), Number(seconds)),
            ["hold", var key] => () => game.Hold(Named<Key>(key)),
            ["release", var key] => () => game.Release(Named<Key>(key)),
            ["press", var key] => () => game.Press(Named<Key>(key)),
            ["press", var key, var seconds] => () => game.Press(Named<Key>(key), Number(seconds)),
            ["list"] => () => output.WriteLine(game.Describe()),
            ["watch", "fighters", "until", var text, var limit] => () => WatchFighters(text, Number(limit)),
            ["picture", var file] => () => game.SavePicture(file),
            ["picture", var file, var width, var height] => () =>
                game.SavePicture(file, int.Parse(width), int.Parse(height)),
            _ => throw new PlaytestException("There is no such step."),
        };
        step();
    }
}
