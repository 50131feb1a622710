namespace Kettlebrawl.Presentation;

public sealed partial class AudioFiles
{
    /// <summary>The occasions on which a hero speaks.</summary>
    public enum VoiceType
    {
        Ready,
        Kill,
        Hurt,
        Death,
        LoseTime,
        StartGame,
    }

    /// <summary>Everything that one hero says.</summary>
    public sealed class HeroAudio
    {
        public HeroType type;
        public VoiceAction[] ListVoices = [];

        /// <summary>The clips "voices/Hero/Occasion".</summary>
        internal static HeroAudio Named(HeroType hero) =>
            new()
            {
                type = hero,
                ListVoices =
                [
                    .. Enum.GetValues<VoiceType>()
                        .Select(occasion => new VoiceAction
                        {
                            voiceType = occasion,
                            ListClips = Sounds.Find($"voices/{hero}/{occasion}") is { } clip ? [clip] : [],
                        }),
                ],
            };
    }

    /// <summary>A hero's lines for one occasion, of which one is drawn.</summary>
    public sealed class VoiceAction
    {
        public VoiceType voiceType;
        public SoundClip[] ListClips = [];
    }
}
