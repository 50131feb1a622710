using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Kettlebrawl.Engine;

/// <summary>
/// A piece of a YAML file that knows where it stands. A member of this type is left unbound, for data whose type
/// depends on another key.
/// </summary>
public sealed class YamlValue(YamlNode node, string file, string key)
{
    private const string MergeKey = "<<";

    public bool IsScalar => node is YamlScalarNode;
    public bool IsList => node is YamlSequenceNode;
    public bool IsMap => node is YamlMappingNode;
    public bool IsNull => node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" };

    public string Text => (node as YamlScalarNode)?.Value ?? throw Error("expected a single value");

    public IReadOnlyList<YamlValue> Items =>
        node is YamlSequenceNode list
            ? [.. list.Children.Select((item, index) => new YamlValue(item, file, $"{key}[{index}]"))]
            : throw Error("expected a list");

    /// <summary>A map's entries in order. Those that "&lt;&lt;" brings in from an anchor give way to its own.</summary>
    public OrderedDictionary<string, YamlValue> Entries
    {
        get
        {
            if (node is not YamlMappingNode map)
                throw Error("expected keys and values");
            OrderedDictionary<string, YamlValue> entries = [];
            foreach (var (keyNode, valueNode) in map.Children)
            {
                string name = new YamlValue(keyNode, file, key).Text;
                if (name != MergeKey)
                {
                    entries[name] = new YamlValue(valueNode, file, key.Length > 0 ? $"{key}.{name}" : name);
                    continue;
                }
                foreach (var inherited in new YamlValue(valueNode, file, key).Entries)
                    entries.TryAdd(inherited.Key, inherited.Value);
            }
            return entries;
        }
    }

    /// <summary>
    /// Reads a file under data/. Nothing keeps the document but the caller: what is bound from it is what lasts, and
    /// <see cref="GameData.Load{T}"/> keeps that.
    /// </summary>
    public static YamlValue Read(string file) =>
        File.Exists(GameData.PathOf(file))
            ? Parse(File.ReadAllText(GameData.PathOf(file)), $"data/{file}")
            : throw new DataException($"data/{file}", 0, "", "the file is missing");

    public static YamlValue Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException exception)
        {
            throw new DataException(file, exception.Start.Line, "", exception.Message);
        }
        return new YamlValue(
            stream.Documents.Count > 0 ? stream.Documents[0].RootNode : new YamlMappingNode(),
            file,
            ""
        );
    }

    public T As<T>() => (T)As(typeof(T))!;

    public object? As(Type type) => YamlBinder.Bind(this, type);

    /// <summary>Sets the members of an existing object, passing over the keys that the caller has dealt with.</summary>
    public void Populate(object target, params ReadOnlySpan<string> except) =>
        YamlBinder.Populate(this, target, except);

    /// <summary>An error that names this value's file, line and key.</summary>
    public DataException Error(string problem) => new(file, node.Start.Line, key, problem);
}
