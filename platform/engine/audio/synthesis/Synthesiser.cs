namespace Kettlebrawl.Engine;

/// <summary>Turns sound recipes into samples. It keeps no state, so any thread may use it.</summary>
internal sealed class Synthesiser(IReadOnlyDictionary<string, SoundRecipe> recipes)
{
    /// <summary>Seconds over which a sound's loudness is judged.</summary>
    public const float LoudnessWindow = 0.1f;

    /// <summary>Loudness, in dB below full scale, of a recipe of level 0.</summary>
    private const float ReferenceLevel = -15f;

    /// <summary>A spiky sound stays quieter than its level rather than have peaks beyond this rounded off.</summary>
    private const float HighestPeak = 1.2f;

    /// <summary>Seconds that a layer without a length lasts when nothing says how long to hold it.</summary>
    private const float DefaultHold = 0.2f;

    /// <summary>Seconds of the room's tail that a clip keeps; the rest is too faint to miss.</summary>
    private const float KeptTail = Reverb.Tail / 2f;

    private const float EndFade = 0.004f;
    private const float RumbleHertz = 25f;
    private const int DeepestUse = 8;

    /// <summary>The length of a recipe's clip in seconds. Throws on a bad note or an unknown recipe.</summary>
    public float Length(SoundRecipe recipe)
    {
        float layers = Duration(recipe, HoldOf(recipe));
        return recipe.loop > 0f ? recipe.loop : layers + (recipe.room > 0f ? KeptTail : EndFade);
    }

    public Waveform Render(SoundRecipe recipe)
    {
        bool loops = recipe.loop > 0f;
        var samples = new float[Tuning.Frames(Length(recipe))];
        AddWrapped(Stroke(recipe, 0f, HoldOf(recipe), new WhiteNoise()), samples, 0, 1f);
        if (recipe.room > 0f)
            Reverb.Add(samples, samples, recipe.room, loops);
        RemoveRumble(samples, loops);
        if (!loops)
            FadeOut(samples, recipe.room > 0f ? KeptTail / 2f : EndFade);

        float gain =
            SoundLevels.FromDecibels(ReferenceLevel + recipe.level) / SoundLevels.Loudness(samples, LoudnessWindow);
        return Waveform.From(MathF.Min(gain, HighestPeak / SoundLevels.Peak(samples)), samples);
    }

    public SoundRecipe Recipe(string name) =>
        recipes.GetValueOrDefault(name) ?? throw new FormatException($"There is no recipe '{name}' to use.");

    /// <summary>A recipe's layers summed, dry and not yet levelled.</summary>
    public float[] Stroke(SoundRecipe recipe, float semitones, float hold, WhiteNoise noise)
    {
        var samples = new float[Tuning.Frames(Duration(recipe, hold)) + 1];
        foreach (SoundLayer layer in recipe.layers)
        {
            foreach (SoundLayer.Strike strike in layer.Strikes())
            {
                float pitch = semitones + strike.Semitones + layer.scatter * noise.Next();
                float[] stroke = layer.use is null
                    ? new Tone(layer, pitch, layer.Seconds(hold), noise).Render()
                    : Stroke(Recipe(layer.use), pitch, layer.Hold(hold), noise);
                AddWrapped(stroke, samples, Tuning.Frames(strike.Time), strike.Gain);
            }
        }
        return samples;
    }

    /// <summary>Adds a stroke; what runs past the end lands on the beginning, which closes a loop.</summary>
    public static void AddWrapped(float[] stroke, float[] samples, int offset, float gain)
    {
        int at = offset % samples.Length;
        foreach (float sample in stroke)
        {
            samples[at] += sample * gain;
            if (++at == samples.Length)
                at = 0;
        }
    }

    /// <summary>Takes out the offset and the inaudible bass that would only use up headroom.</summary>
    public static void RemoveRumble(float[] samples, bool loops)
    {
        float rate = SoundLevels.OnePoleRate(RumbleHertz);
        float rumble = 0f;
        int lead = loops ? Math.Min(samples.Length, SoundMixer.SampleRate) : 0;
        foreach (float sample in samples.AsSpan(samples.Length - lead))
            rumble += (sample + Tuning.Floor - rumble) * rate;
        foreach (ref float sample in samples.AsSpan())
        {
            rumble += (sample + Tuning.Floor - rumble) * rate;
            sample -= rumble;
        }
    }

    private static float HoldOf(SoundRecipe recipe) => recipe.loop > 0f ? recipe.loop : DefaultHold;

    private float Duration(SoundRecipe recipe, float hold, int depth = 0)
    {
        if (recipe.layers.Length == 0 || depth > DeepestUse)
            throw new FormatException("A recipe needs layers, and may not use itself.");
        float end = 0f;
        foreach (SoundLayer layer in recipe.layers)
        {
            float stroke = layer.use is null
                ? layer.Seconds(hold)
                : Duration(Recipe(layer.use), layer.Hold(hold), depth + 1);
            end = MathF.Max(end, layer.Strikes().LastOrDefault().Time + stroke);
        }
        return end;
    }

    private static void FadeOut(float[] samples, float seconds)
    {
        int frames = Tuning.Frames(seconds);
        for (int i = 0; i < frames; i++)
            samples[^(i + 1)] *= (float)i / frames;
    }
}
