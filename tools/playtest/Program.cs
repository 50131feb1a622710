/*
 * Picks a playtest command by the first word of the command line and turns its outcome into an
 * exit code. Commands either finish and fall through to 0 or, like bench and soak, return a code
 * of their own. Expected failures are thrown as exceptions and end as one message on standard
 * error with code 1; other exceptions are left to crash with their stack trace.
 */
using Kettlebrawl.Playtest;

const string Usage = """
    play FILE [--data DIR] [--seed N]   run a script, or standard input for "-" (docs/playtest.md);
        [--realtime HOST:PORT]          meeting other games on that room server, at the wall clock's pace
        [--speed X]                     X game seconds to a second of the wall clock there
    shots DIR [--only TEXT]             save a picture of every screen, arena, hero and gun
    sheet PREFIX FILE                   save a contact sheet of the sprites under a name
    soak [--battles N] [--seed S]       play battles of every offline mode and map through the menus,
        [--pictures DIR]                picturing each bot found stuck
    bench [--seed S] [--window]         time a minute of a crowded battle after a warm-up, in a window if asked
    """;

var arguments = new Arguments(args);
try
{
    switch (arguments.Word(0))
    {
        case "play":
            Script.Play(arguments);
            break;
        case "shots":
            Album.SaveAll(arguments.Word(1, "a folder"), arguments.Text("only") ?? "");
            break;
        case "sheet":
            // The using block frees the picture even when the file name is missing and Word
            // throws.
            using (Picture sheet = ContactSheet.Of(arguments.Word(1, "the start of a sprite's name")))
                sheet.Save(arguments.Word(2, "a file"));
            break;
        case "bench":
            return Bench.Run(arguments);
        case "soak":
            return Soak.Run(arguments);
        default:
            // A missing or unknown command takes the failure path too, so the usage goes to
            // standard error with exit code 1.
            throw new PlaytestException(Usage);
    }
    return 0;
}
catch (Exception failure) when (failure is PlaytestException or DataException or IOException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
