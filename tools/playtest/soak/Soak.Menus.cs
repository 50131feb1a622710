namespace Kettlebrawl.Playtest;

// The way to a battle through the menu: the mode board, then the map list.
public sealed partial class Soak
{
    /// <summary>Where the wheel is turned over a list: the middle of the screen.</summary>
    private static readonly Vector2 ListMiddle = new(960f, 500f);

    /// <summary>Wheel notches that bring any list back to its start.</summary>
    private const float ToTheStart = 30f;

    private const float WheelStep = -3f;

    private const int MostWheelSteps = 12;

    private void ChooseMode(EventModeData.EventData mode)
    {
        game.Click("Mode");
        game.UntilText("GAME MODES", 3f);
        string card = mode.EventName.ToUpperInvariant();
        Reveal(card);
        // A mode that waits to be claimed takes one tap to claim it and another to choose it.
        game.Until(
            () =>
            {
                if (!game.Shows("GAME MODES"))
                    return true;
                if (game.FindButton(card) is not null)
                    game.Click(card);
                game.Seconds(0.6f);
                return false;
            },
            10f,
            $"the board to close on {card}"
        );
        if (Record.playMode != mode.ModeIndex)
            throw new PlaytestException($"The board chose mode {Record.playMode} for {card}");
    }

    private void ChooseMap(int index, string name)
    {
        game.Click("MAPS");
        string cell = name.ToUpperInvariant();
        Reveal(cell);
        game.Click(cell);
        game.Seconds(0.6f);
        // A locked map offers its price; the seasoned player can pay it.
        if (game.FindButton("Buy") is not null)
        {
            game.Click("Buy");
            game.Seconds(1.5f);
            game.Click(cell);
            game.Seconds(0.6f);
        }
        if (Record.mapIndex != index)
            throw new PlaytestException($"The map list chose map {Record.mapIndex} for {cell}\n{game.Describe()}");
        game.Click("Back");
        game.Seconds(0.6f);
    }

    /// <summary>Turns the wheel over the open list until a button with the text can be reached.</summary>
    private void Reveal(string text)
    {
        game.Point(ListMiddle);
        game.Wheel(ToTheStart);
        game.Seconds(0.3f);
        for (int step = 0; game.FindButton(text) is null; step++)
        {
            if (step == MostWheelSteps)
                throw new PlaytestException($"The list never shows \"{text}\"\n{game.Describe()}");
            game.Wheel(WheelStep);
            game.Seconds(0.3f);
        }
    }
}
