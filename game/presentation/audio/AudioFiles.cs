namespace Kettlebrawl.Presentation;

/// <summary>The catalogue of clips, bound from data/audio.yaml. A missing clip means silence.</summary>
public sealed partial class AudioFiles
{
    // Outcome and music.
    public SoundClip? winAudio;
    public SoundClip? loseAudio;
    public SoundClip? winBgAudio;
    public SoundClip? loseBgAudio;
    public SoundClip? loadSceneBG;
    public SoundClip? talkingBack;

    // Menus.
    public SoundClip? click;
    public SoundClip? backButton;
    public SoundClip? homeButton;
    public SoundClip? fightButton;
    public SoundClip? waitCharacters;
    public SoundClip? selectSound;
    public SoundClip? buttonMenuAndSettingsClick;
    public SoundClip? scrolling;
    public SoundClip? turnSoundOn;
    public SoundClip? nextSd;
    public SoundClip? playSd;
    public SoundClip? slidePlane;
    public SoundClip? loadIconAudio;
    public SoundClip? notEnoughtCoins;
    public SoundClip? notEnoughSouls;
    public SoundClip? noPointSd;

    // Currencies and rewards.
    public SoundClip? addEnergy;
    public SoundClip? addCoins;
    public SoundClip? addSouls;
    public SoundClip? removeCoins;
    public SoundClip? removeSouls;
    public SoundClip? addRewardForQuest;
    public SoundClip? addRewardForAchievement;
    public SoundClip? achievementAudio;
    public SoundClip? eventUnlockAudio;
    public SoundClip? endUIAudio;
    public SoundClip? rouletteCellAudio;
    public SoundClip? roulettePrizeAudio;
    public SoundClip? powerUpSd;
    public SoundClip? powerBoardUpgradeSd;
    public SoundClip? startPowerPoint;
    public SoundClip? endPowerPoint;
    public SoundClip? powerPointFlyOut;
    public SoundClip? powerPointFlyIn;
    public SoundClip? powerPointReady;

    // Fighters and their pickups.
    public SoundClip? jumpAudio;
    public SoundClip? deathAudio;
    public SoundClip? damageAudio;
    public SoundClip? transformAudio;
    public SoundClip? skillEnabled;
    public SoundClip? diamondAudio;
    public SoundClip? itemAudio;
    public SoundClip? shieldPickUp;
    public SoundClip? takeGunAudio;

    // Guns.
    public SoundClip? shellAudio;
    public SoundClip? reloadsd;
    public SoundClip? laserOverload;
    public SoundClip? activateTurret;

    // The arena.
    public SoundClip? startTimerSecond;
    public SoundClip? startTimerEnd;
    public SoundClip? firstBlood;
    public SoundClip? barrelExplosion;
    public SoundClip? trampolineAudio;
    public SoundClip? objectDestroy;
    public SoundClip? otherObjectDestroy;
    public SoundClip? acidPoolAudio;

    /// <summary>Scene themes. The first prefix that fits wins.</summary>
    public BgAudio[] bgAudio = [];

    /// <summary>Arcade themes, by the number of the arcade scene.</summary>
    public SoundClip[] bgArcadeAudio = [];

    /// <summary>The calls before a battle starts.</summary>
    public EffectAudio[] gameStartAudio = [];

    /// <summary>The calls that open a round.</summary>
    public EffectAudio[] countAudio = [];

    public SoundClip[] ListHitAudio = [];
    public SoundClip[] punches = [];

    // These follow from the clips' names, so a new hero, gun or trap needs only its recipes.
    public HeroAudio[] ListHeroVoice = [.. Enum.GetValues<HeroType>().Select(HeroAudio.Named)];
    public GunAudioFiles[] gunAudioList = GunAudioFiles.ForEachGun<GunAudioFiles>();
    public TurretAudioFiles[] turretAudioList = GunAudioFiles.ForEachGun<TurretAudioFiles>();
    public TrapAudioFiles[] trapAudioList = TrapAudioFiles.ForEachTrap();
}
