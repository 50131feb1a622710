/*
 * Drives the menu with thousands of seeded random inputs, then walks a fixed route through its
 * screens looking for text faults. In the soak, each step makes one input, lets a few frames pass,
 * goes back to the menu scene if the input quit or left it, and checks the balances; each
 * hundredth step also checks that Escape leads out. The text walk gathers faults from its screens
 * and asserts once at the end, so one run reports them together.
 */
namespace Kettlebrawl.Tests;

public sealed class MenuSoakTests : GameTest
{
    private const int Steps = 3000;

    /// <summary>Escapes after which any screen of the menu must be back at the question whether to quit.</summary>
    private const int EscapesHome = 8;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void RandomClicksAndEscapesNeverBreakTheMenuNorStrandThePlayer()
    {
        // The fixed seed repeats the same sequence, so the step number in a failure message can be
        // reached again. An added or removed draw shifts all later ones.
        var random = new Random(7);
        Game.LaunchSeasoned();
        for (int step = 0; step < Steps; step++)
        {
            // Rolls 0 and 1 press Escape, 2 to 5 click a button and 6 to 9 click any point: shares
            // of 20, 40 and 40 percent.
            int roll = random.Next(10);
            if (roll < 2)
                Game.Press(Key.Escape);
            else if (roll < 6)
                ClickSomeButton(random);
            else
                Game.Click(new Vector2(random.Next(1920), random.Next(1080)));
            Game.Frames(random.Next(1, 8));

            if (Runtime.QuitRequested || Scenes.Active.Name != UtilitySC.MenuScene)
                BackToMenu();
            Assert.True(Record.points >= 0 && Record.souls >= 0, $"a balance went below zero at step {step}");
            if (step % 100 == 99)
                AssertWayOut(step);
        }
    }

    private void ClickSomeButton(Random random)
    {
        List<SeenButton> buttons = Game.Survey().Buttons;
        if (buttons.Count > 0)
            Game.Click(buttons[random.Next(buttons.Count)].Point);
    }

    /// <summary>Escape, pressed again and again, always leads back to the question whether to quit.</summary>
    private void AssertWayOut(int step)
    {
        for (int i = 0; i < EscapesHome; i++)
        {
            if (Scenes.Active.Name != UtilitySC.MenuScene)
                BackToMenu();
            Game.Press(Key.Escape);
            Game.Seconds(0.4f);
            if (Game.Shows("QUIT?"))
            {
                // Another Escape takes the question back, so the next random step does not start
                // on top of it.
                Game.Press(Key.Escape);
                Game.Seconds(0.4f);
                return;
            }
        }
        Assert.Fail($"no way back at step {step}: {Game.Describe()}");
    }

    private void BackToMenu()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1.2f);
    }
}

public sealed class MenuTextTests : GameTest
{
    [Fact]
    public void NoScreenOfTheMenuHasClippedOrOverlappingText()
    {
        Game.LaunchSeasoned();
        List<string> faults = [];
        void Check(string screen)
        {
            Game.Seconds(0.8f);
            faults.AddRange(Game.Survey().TextFaults().Select(fault => $"{screen}: {fault}"));
        }

        Check("home");
        Game.Click("Mode");
        Check("modes");
        Game.Press(Key.Escape);
        Game.Click("MAPS");
        Check("maps");
        Game.Click("FROSTPEAK");
        // The unlock panel lies over the maps, so it takes two Escapes to get home.
        Check("unlock");
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Game.Press(Key.Escape);
        Game.Click("Settings");
        Check("side menu");
        Game.Click("SETTINGS");
        Check("settings");
        Game.Click("OPPONENTS");
        Check("opponents");
        Game.Press(Key.Escape);
        Game.Click("INFO");
        Check("info");
        Game.Press(Key.Escape);
        Game.Click("SIGN IN");
        Check("sign in");
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Game.Press(Key.Escape);
        Check("exit");

        Assert.Empty(faults);
    }
}
