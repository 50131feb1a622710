namespace Kettlebrawl.Presentation;

/// <summary>What one kind of gun and its bullets sound like.</summary>
public class GunAudioFiles
{
    public WeaponType type;
    public SoundClip? shootAudio;
    public SoundClip? wallImpactAudio;
    public SoundClip? obstacleImpactAudio;
    public SoundClip? bodyImpactAudio;

    /// <summary>A record for each gun that has the clip "guns/Kind/shot".</summary>
    internal static T[] ForEachGun<T>()
        where T : GunAudioFiles, new() =>
        [
            .. Enum.GetValues<WeaponType>()
                .Select(gun => new T
                {
                    type = gun,
                    shootAudio = Sounds.Find($"guns/{gun}/shot"),
                    wallImpactAudio = Sounds.Find($"guns/{gun}/impact"),
                    obstacleImpactAudio = Sounds.Find($"guns/{gun}/impact"),
                    bodyImpactAudio = Sounds.Find($"guns/{gun}/body"),
                })
                .Where(record => record.shootAudio is not null),
        ];
}
