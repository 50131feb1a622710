/*
 * Checks how a hero figure looks, moves and speaks, on a figure placed under one shared stand
 * node. The constructor stages that node and turns sound on in the player's record, and xUnit runs
 * it anew before each test. A test starts a clip or a voice line, lets game time pass through
 * Game, and then reads the playing clip, the node positions or the mixer's voice source. Tests
 * that need a chosen set of clips build a bare figure with FigureWith; the rest place a real hero
 * with HeroFigure.Place.
 */
namespace Kettlebrawl.Tests;

public sealed class HeroLookTests : GameTest
{
    private Node stand = null!;

    public HeroLookTests()
    {
        Game.Stage(scene => stand = scene.Add(new Node("Stand")));
        Record.sound = true;
    }

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;
    private static SoundSource Voices => AudioManager.instance.mixerSource;

    [Fact]
    public void EveryHeroCanBeWornInPlaceOfTheLast()
    {
        Node figure = HeroFigure.Place(HeroType.TinyKnight, stand).Node;
        HeroCostume costume = figure.Get<HeroCostume>()!;
        foreach (HeroType hero in Enum.GetValues<HeroType>())
        {
            // Reuses one costume for all heroes, so whatever Wear fails to replace is carried into
            // the next round.
            costume.Wear(hero);
            Game.Frames();

            Assert.NotEmpty(HeroLook.Of(hero).details);
            Assert.Equal(new Vector2(0.5f), HeroLook.Portrait(hero).Pivot);
            // Looks at the renderers of the whole scene, so a single part still showing the last
            // hero's sprite fails. Renderers without a sprite drop out through OfType.
            Assert.All(Scenes.FindAll<SpriteRenderer>().Select(part => part.Sprite).OfType<Sprite>(), sprite =>
                Assert.StartsWith($"heroes/{hero}/", sprite.Name)
            );
        }
    }

    /// <summary>
    /// Avatar numbers start at 1 and include the count itself: a count of 3 asks for avatar_1,
    /// avatar_2 and avatar_3.
    /// </summary>
    [Fact]
    public void EveryAvatarHasAPicture() =>
        Assert.All(Enumerable.Range(1, GlobalController.instance.avatarsCount), number =>
            Assert.True(Art.Has($"playerAvatar/avatar_{number}"))
        );

    [Fact]
    public void EveryClipMovesTheFigureAndKeepsItOnItsStand()
    {
        HeroSpineController hero = HeroFigure.Place(HeroType.RoninPanda, stand);
        Node head = hero.Node.Find("Head")!;
        foreach (AnimationClip clip in hero.ListAnimation)
        {
            hero.PlayAnimation(clip.Name);
            // Lets the blend from the previous clip run out first, so that the sampled path
            // belongs to this clip alone.
            Game.Seconds(hero.anim.blend);
            List<Vector2> path = [];
            while (hero.anim.Progress < 1f)
            {
                Game.Frames();
                path.Add(head.Position);
            }
            // Movement is measured from the first sample, and one point over 0.1 away is enough. A
            // clip that was already over when the blend ended leaves the path empty, and Any then
            // fails it by name.
            Assert.True(path.Any(point => Vector2.Distance(point, path[0]) > 0.1f), clip.Name);
            Assert.All(path, point => Assert.True(point is { X: > -4f and < 4f, Y: > 2f and < 12f }, clip.Name));
        }
    }

    [Fact]
    public void AWinnerCheersOnItsFeet()
    {
        HeroSpineController hero = HeroFigure.Place(HeroType.TinyKnight, stand);
        Node head = hero.Node.Find("Head")!;
        Node chest = hero.Node.Find("Chest")!;
        Game.Frames();
        // Each call picks one win clip, so many draws are needed to make it likely that all of
        // them are seen. The clip's name in the assertion tells which one turned the figure over.
        for (int draw = 0; draw < 24; draw++)
        {
            hero.PlayRandomWinAnimation();
            Game.Seconds(hero.anim.blend);
            while (hero.anim.Progress < 1f)
            {
                Game.Frames();
                Assert.True(head.Position.Y > chest.Position.Y, hero.anim.Clip?.Name);
            }
        }
    }

    /// <summary>
    /// Follows the store's show through its turns: a greeting or dance with the hero's voice, then
    /// the gun, then away from the gun again. While the hero is locked the gun is only shown; once
    /// it is unlocked, choosing the gun equips it and ends the turns.
    /// </summary>
    [Fact]
    public void TheStoreShowsOffAndDrawsByTurnsUntilAGunIsChosen()
    {
        CharacterObject shown = OpenStore(new() { characterType = HeroType.PlayfulGirl, isGirl = true });
        HeroSpineController hero = HeroFigure.Place(shown.characterType, stand);

        hero.PlayHeroAnim(WeaponType.RavagerGun);
        Assert.Equal((HeroType.PlayfulGirl, true), (Record.PrevVoiceHero, Voices.IsPlaying));
        Game.Frames(5);
        Assert.Matches("hello|dancing", hero.anim.Clip!.Name);
        Assert.False(HoldsGun(hero));
        Game.Until(() => HoldsGun(hero), 3f);
        // The limit covers the gun's whole turn, as the wait starts when the gun first appears.
        Game.Until(() => !HoldsGun(hero), 4.2f);
        Assert.NotEqual(WeaponType.RavagerGun, shown.equipedWeapon);

        shown.isUnlocked = true;
        hero.PlayHeroGunAnim(WeaponType.RavagerGun);
        Game.Seconds(0.3f);
        // TryUntil gives false when its condition never comes true, so this holds only if the gun
        // stays in hand for the full ten seconds.
        Assert.False(Game.TryUntil(() => !HoldsGun(hero), 10f));
        // Loads the record again before comparing, so the chosen gun has to survive a load.
        Record.Load();
        Assert.Equal((WeaponType.RavagerGun, WeaponType.RavagerGun), (shown.equipedWeapon, Record.equippedGun));
    }

    [Fact]
    public void AShowSkipsAClipThatTheFigureLacks()
    {
        // With no clip but the gun's, GetClip finds nothing to greet with, and the show must reach
        // the gun within 0.3 seconds instead of waiting out an empty turn.
        HeroSpineController hero = FigureWith("gun");
        Assert.Null(hero.GetClip());

        hero.PlayHeroAnim(WeaponType.AcidGun);
        Game.Seconds(0.3f);
        Assert.True(HoldsGun(hero));
    }

    [Fact]
    public void AClipIsFoundByAPartOfItsNameOrStoodInFor()
    {
        HeroSpineController hero = FigureWith("Default", "Slow_Dancing", "lose");

        hero.PlayDanceAnimation();
        Assert.Equal("Slow_Dancing", hero.anim.Clip!.Name);
        hero.PlayShyAnimation();
        hero.PlayTrendAnimation();
        Assert.Equal("lose", hero.anim.Clip.Name);
    }

    [Fact]
    public void AClipAskedOfAFigureThatIsNotReadyPlaysOnceItIs()
    {
        // The figure is placed under an inactive stand, so the win clip is asked for before it can
        // play. The request must be kept until the stand is switched on.
        stand.Active = false;
        HeroSpineController hero = HeroFigure.Place(HeroType.Poseidon, stand);
        hero.PlayWinAnimation();
        stand.Active = true;
        Game.Seconds(0.1f);
        Assert.Equal("win", hero.anim.Clip!.Name);
    }

    /// <summary>
    /// The wait is kept for each line apart: at 0.4 seconds Kill is refused while Hurt still plays.
    /// At 0.55 seconds Kill plays again, which also shows that the refused try did not restart the
    /// wait.
    /// </summary>
    [Fact]
    public void AFightLineIsNotRepeatedWithinHalfASecond()
    {
        HeroVoiceSC voice = stand.Add(new HeroVoiceSC());
        bool Speaks(AudioFiles.VoiceType line)
        {
            // Silences the source first, so IsPlaying answers for this call and not for the line
            // before.
            Voices.Stop();
            voice.PlayHeroVoice(HeroType.TinyKnight, line);
            return Voices.IsPlaying;
        }

        Assert.True(Speaks(AudioFiles.VoiceType.Kill));
        Game.Seconds(0.4f);
        Assert.False(Speaks(AudioFiles.VoiceType.Kill));
        Assert.True(Speaks(AudioFiles.VoiceType.Hurt));
        Game.Seconds(0.15f);
        Assert.True(Speaks(AudioFiles.VoiceType.Kill));
    }

    [Fact]
    public void FinishedEffectsArePutAway()
    {
        // Builds an effect of a single one-particle burst, so it is soon finished and its ending
        // component can act.
        Node Effect(Node parent, FinishedEffect ending) => new Template("Effect", root =>
            {
                root.Add(new ParticleEmitter { style = new ParticleStyle { Burst = 1 } });
                root.Add(ending);
            }).Instantiate(parent);

        Node rider = Effect(stand, new EffectParent());
        Node holder = stand.Child("Holder");
        Effect(holder, new EffectParentDisable());
        Node alone = Effect(stand, new EffectParentDisable { disableThis = true });
        Game.Seconds(1f);

        // The three endings differ in what they put away: EffectParent leaves its parent and goes
        // inactive, EffectParentDisable switches its parent off, and with disableThis it switches
        // off itself and leaves the stand active.
        Assert.Null(rider.Parent);
        Assert.Equal((false, false, false, true), (rider.Active, holder.Active, alone.Active, stand.Active));
    }

    /// <summary>
    /// Asks for the clip first, so gunwp is read only while the gun clip plays.
    /// </summary>
    private static bool HoldsGun(HeroSpineController hero) => hero.anim.Clip?.Name == "gun" && hero.gunwp!.IsRunning;

    /// <summary>
    /// Returns the same object that the store was given, so a test can read from it what the store
    /// equips.
    /// </summary>
    private CharacterObject OpenStore(CharacterObject shown)
    {
        var store = stand.Add(new StoreCharacters { charObject = stand.Add(new Character { data = shown }) });
        stand.Add(new CellMaker { store = store, characterComponent = stand.Child("Heroes") });
        return shown;
    }

    private HeroSpineController FigureWith(params string[] clips)
    {
        Figure figure = stand.Add(new Figure { clips = [.. clips.Select(name => new AnimationClip(name, 1f))] });
        return stand.Add(new HeroSpineController { anim = figure, gunObj = stand.Child("Gun") });
    }
}
