/*
 * Loads the game's sounds, spoken lines and songs into one dictionary of clips by name. All
 * recipes go into a single synthesiser first, because layers, voices and song tracks are played
 * through it. Each clip then gets its length at once and a delegate that renders it later.
 * Notation is checked while the clip is made, and a FormatException is rethrown with its place in
 * the YAML.
 */
namespace Kettlebrawl.Engine;

/// <summary>Reads and checks the recipes, songs and voices, and makes a clip of each without synthesising it.</summary>
internal static class ClipReader
{
    private const string VoicesFile = "sounds/voices.yaml";

    /// <summary>Files whose recipes are only used by others.</summary>
    private static readonly string[] Ingredients = ["parts/", "instruments/"];

    public static Dictionary<string, SoundClip> ReadAll()
    {
        Dictionary<string, YamlValue> entries = RecipeEntries();
        var synthesiser = new Synthesiser(
            entries.ToDictionary(entry => entry.Key, entry => entry.Value.As<SoundRecipe>())
        );
        // These queries are lazy and run only in the final ToDictionary, which throws if two clips
        // share a name. Ingredients are dropped after their clip is made, so their recipes are
        // measured, and faults in them reported, all the same.
        IEnumerable<SoundClip> sounds = entries
            .Select(entry => At(entry.Value, () => Sound(entry.Key, synthesiser.Recipe(entry.Key), synthesiser)))
            .Where(clip => !Ingredients.Any(clip.Name.StartsWith));
        IEnumerable<SoundClip> songs = GameData.Files("music").Select(file => Music(file, synthesiser));
        return sounds.Concat(Voices(synthesiser)).Concat(songs).ToDictionary(clip => clip.Name);
    }

    private static Dictionary<string, YamlValue> RecipeEntries()
    {
        Dictionary<string, YamlValue> entries = [];
        foreach (string file in GameData.Files("sounds").Where(file => file != VoicesFile))
        {
            // Only the file's bare name enters the key: entry "bell" of "instruments.yaml" becomes
            // "instruments/bell", the form in which layers and tracks refer to it. A repeated key
            // makes Add throw.
            foreach (var (key, entry) in YamlValue.Read(file).Entries)
                entries.Add($"{Path.GetFileNameWithoutExtension(file)}/{key}", entry);
        }
        return entries;
    }

    private static SoundClip Sound(string name, SoundRecipe recipe, Synthesiser synthesiser) =>
        new(name, synthesiser.Length(recipe), recipe.loop > 0f, () => synthesiser.Render(recipe));

    private static SoundClip Music(string file, Synthesiser synthesiser)
    {
        YamlValue source = YamlValue.Read(file);
        Song song = source.As<Song>();
        return At(source, () =>
        {
            // Reads every track's score now, so that a bad bar or chord fails at loading and not
            // when the song is first rendered.
            song.Check(synthesiser);
            return new(Path.ChangeExtension(file, null), song.Seconds, loops: true, () =>
                new SongRenderer(synthesiser).Render(song)
            );
        });
    }

    private static IEnumerable<SoundClip> Voices(Synthesiser synthesiser)
    {
        YamlValue source = YamlValue.Read(VoicesFile);
        VoiceBook book = source.As<VoiceBook>();
        foreach (var (name, entry) in book.Speakers)
        {
            Speaker speaker = entry.As<Speaker>();
            foreach (var (moodName, mood) in book.Moods)
            {
                // Every speaker needs a text for every mood; a missing one stops the loading.
                string text = speaker.says.GetValueOrDefault(moodName)
                    ?? throw entry.Error($"says nothing for \"{moodName}\"");
                yield return At(entry, () =>
                    Sound($"voices/{name}/{moodName}", Speech.Line(speaker, mood, text), synthesiser)
                );
            }
        }
    }

    /// <summary>Blames a fault in the notation on its place in the file.</summary>
    private static SoundClip At(YamlValue place, Func<SoundClip> read)
    {
        try
        {
            return read();
        }
        catch (FormatException fault)
        {
            throw place.Error(fault.Message);
        }
    }

    private sealed class VoiceBook
    {
        public required Dictionary<string, VoiceMood> Moods { get; init; }
        public required Dictionary<string, YamlValue> Speakers { get; init; }
    }
}
