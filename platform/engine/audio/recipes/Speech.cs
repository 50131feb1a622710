/*
 * Turns a speaker, a mood and a text into a recipe of layers placed one after another in time.
 * Line spreads the mood's tune over the syllables and hands each its stretch of pitches.
 * AddSyllable then appends an opening hiss, a voiced vowel with optional breath, and a closing
 * hiss, and returns the time from which the next syllable is placed.
 */
namespace Kettlebrawl.Engine;

/// <summary>Writes the recipe of a spoken line: for each syllable a gliding vowel between its consonants.</summary>
internal static class Speech
{
    /// <summary>Points at which a syllable samples the line's tune.</summary>
    private const int PitchPoints = 6;

    /// <summary>Semitones below its pitch from which each syllable scoops up.</summary>
    private const float Scoop = 1.5f;

    /// <summary>
    /// Seconds left between the end of one syllable and the start of the next.
    /// </summary>
    private const float Gap = 0.015f;

    public static SoundRecipe Line(Speaker speaker, VoiceMood mood, string text)
    {
        string[] syllables = Tuning.Words(text);
        // Lilt scales the semitones before they become Hz, so at 0 every point is the speaker's
        // own pitch.
        float[] tune = [.. mood.tune.Select(semitones => speaker.pitch * Tuning.Ratio(semitones * speaker.lilt))];
        // Measures progress through the tune only, so pace, gaps and consonants are left out.
        // Three syllables of 0.11 and a last of 0.25 give 2 * 0.11 + 0.25 = 0.47.
        float total = (syllables.Length - 1) * mood.syllable + mood.last;
        var layers = new List<SoundLayer>();
        float time = 0f;
        for (int i = 0; i < syllables.Length; i++)
        {
            float seconds = i == syllables.Length - 1 ? mood.last : mood.syllable;
            var pitch = new float[PitchPoints];
            for (int point = 0; point < PitchPoints; point++)
                pitch[point] = Tuning.Glide(tune, (i * mood.syllable + seconds * point / (PitchPoints - 1)) / total);
            pitch[0] *= Tuning.Ratio(-Scoop * speaker.lilt);
            // Pace shortens or stretches the vowel alone; consonants and gaps keep their length.
            time = AddSyllable(layers, speaker, syllables[i], pitch, time, seconds / speaker.pace) + Gap;
        }
        return new SoundRecipe
        {
            level = mood.level,
            room = speaker.room,
            layers = [.. layers],
        };
    }

    /// <summary>Returns the time at which the syllable ends.</summary>
    private static float AddSyllable(
        List<SoundLayer> layers,
        Speaker speaker,
        string syllable,
        float[] pitch,
        float time,
        float seconds
    )
    {
        // "hai" becomes "aaii": letters without a mouth shape add nothing, while "m" or "l" can
        // carry a syllable without a vowel.
        string vowels = string.Concat(syllable.Select(MouthShape));
        if (vowels.Length == 0)
            throw new FormatException($"The syllable '{syllable}' has no vowel.");

        // Must come before the vowel layers, which take their start from the time that this moves
        // on.
        AddConsonant(syllable[0]);
        SoundLayer voiced = Vowel(speaker.wave, 1f);
        (voiced.pitch, voiced.vibrato, voiced.detune, voiced.drive) = (
            pitch,
            speaker.vibrato,
            speaker.detune,
            speaker.rasp
        );
        layers.Add(voiced);
        // The breath shares the voice's mouth shapes and timing, but not its pitch, vibrato,
        // detune or rasp.
        if (speaker.breath > 0f)
            layers.Add(Vowel(WaveShape.Noise, speaker.breath));
        time += seconds;
        AddConsonant(syllable[^1]);
        return time;

        SoundLayer Vowel(WaveShape wave, float gain) =>
            new()
            {
                wave = wave,
                gain = gain,
                vowels = vowels,
                throat = speaker.throat,
                tremolo = speaker.tremolo,
                start = time,
                length = seconds,
                attack = 0.012f,
                curve = 0.45f,
                release = 0.03f,
            };

        void AddConsonant(char letter)
        {
            // A letter without a hiss adds no layer and takes no time. Only a syllable's first and
            // last letters get here; those between merely shape the mouth.
            if (Hiss(letter) is not var (hertz, length))
                return;
            layers.Add(
                new()
                {
                    wave = WaveShape.Noise,
                    band = [hertz * speaker.throat],
                    ring = 2f,
                    gain = 0.35f,
                    start = time,
                    length = length,
                    attack = length / 4f,
                    curve = 1f,
                }
            );
            // Moving on by less than the full length lets the next sound overlap the hiss: an "s"
            // of 0.08 seconds advances time by 0.056.
            time += length * 0.7f;
        }
    }

    /// <summary>Vowels are doubled, so that they outlast the consonants that glide into them.</summary>
    private static string MouthShape(char letter) =>
        letter switch
        {
            'a' or 'e' or 'i' or 'o' or 'u' => new string(letter, 2),
            'm' or 'n' or 'b' or 'v' => "m",
            'w' or 'r' or 'l' => "u",
            'y' or 'j' => "i",
            _ => "",
        };

    /// <summary>The noise of a consonant, as its centre (Hz) and its seconds.</summary>
    private static (float Hertz, float Seconds)? Hiss(char letter) =>
        letter switch
        {
            's' or 'z' => (5500f, 0.08f),
            'c' or 'j' => (3000f, 0.05f),
            'f' => (4000f, 0.05f),
            'h' => (1400f, 0.045f),
            't' or 'd' => (3800f, 0.02f),
            'k' or 'g' => (1900f, 0.025f),
            'p' or 'b' => (800f, 0.018f),
            _ => null,
        };
}
