namespace Kettlebrawl.Presentation;

/// <summary>What one kind of trap sounds like when it hurts.</summary>
public sealed class TrapAudioFiles
{
    public TrapsType type;
    public SoundClip? damageClip;

    /// <summary>A record for each trap that has the clip "traps/Kind".</summary>
    internal static TrapAudioFiles[] ForEachTrap() =>
        [
            .. Enum.GetValues<TrapsType>()
                .Select(trap => new TrapAudioFiles { type = trap, damageClip = Sounds.Find($"traps/{trap}") })
                .Where(record => record.damageClip is not null),
        ];
}
