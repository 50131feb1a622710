/*
 * Turns a YamlValue into an object of a requested type by reflection. Bind picks a reader from the
 * type and calls itself for items, map entries and members, so nesting needs no special care.
 * Records go through BindRecord, which checks required keys and creates the object, and then
 * Populate, which also serves objects that exist already. Bad data is reported through
 * YamlValue.Error, so that the message carries the file, line and key. The only state is the cache
 * of each type's members.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kettlebrawl.Engine;

/// <summary>
/// Binds YAML to public fields and settable properties, strictly: an unknown key, a missing <c>required</c> member or a
/// broken <see cref="DataRuleAttribute"/> is an error. Keys match member names whatever their letter case.
/// </summary>
public static class YamlBinder
{
    /// <summary>A type with a public static method of this name, taking a <see cref="YamlValue"/>, reads itself.</summary>
    private const string OwnReader = "FromYaml";

    /// <summary>
    /// Reflection runs over a type's members and their attributes once, and bindings on several
    /// threads may share the result.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = [];

    /// <summary>
    /// The order of the tests matters: a YamlValue member comes before the null test, so it
    /// receives even a null node unbound.
    /// </summary>
    internal static object? Bind(YamlValue value, Type type)
    {
        if (type == typeof(YamlValue))
            return value;
        // A null suits a reference type or a Nullable; any other value type has no way to hold it.
        if (value.IsNull)
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
                ? null
                : throw value.Error("expected a value");

        // An int? is bound as an int, because a boxed int can be assigned to either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return value.Text;
        if (type.IsPrimitive || type == typeof(DateTime))
            return BindScalar(value, type);
        if (type.IsEnum)
            return BindEnum(value, value.Text, type);
        // Each reader returns null for a type it does not handle, which passes the value on.
        // BindRecord takes what is left, so it must stay last.
        return BindGeometry(value, type)
            ?? BindByOwnReader(value, type)
            ?? BindCollection(value, type)
            ?? BindRecord(value, type);
    }

    /// <summary>
    /// Required members are not checked here, so a file may set just some members of an existing
    /// object. An error partway leaves the earlier members set.
    /// </summary>
    internal static void Populate(YamlValue value, object target, ReadOnlySpan<string> except)
    {
        Dictionary<string, Member> members = MembersOf(target.GetType());
        foreach (var (key, entry) in value.Entries)
        {
            // This comparison heeds letter case, unlike the lookup of members below.
            if (except.Contains(key))
                continue;
            if (!members.TryGetValue(key, out Member? member))
                throw entry.Error($"unknown key; {target.GetType().Name} has {string.Join(", ", members.Keys)}");
            object? bound = Bind(entry, member.Type);
            // Rules run before the member is set, so a value that breaks one never reaches the
            // target.
            foreach (DataRuleAttribute rule in member.Rules)
                Check(rule, bound, entry);
            member.Set(target, bound);
        }
        // Waits until the entries are bound, because the check compares members with each other.
        if (target is IValidated validated && validated.Problem() is { } problem)
            throw value.Error(problem);
    }

    private static object BindScalar(YamlValue value, Type type)
    {
        try
        {
            object bound = Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture);
            // The pattern matches NaN, which == would not. The exception is caught just below and
            // gets the same message as unreadable text.
            return bound is float.NaN or double.NaN ? throw new FormatException() : bound;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw value.Error($"\"{value.Text}\" is not a valid {type.Name}");
        }
    }

    /// <summary>
    /// The text comes apart from the place because a map's key is bound here too, with its entry
    /// giving the place for errors.
    /// </summary>
    private static object BindEnum(YamlValue place, string text, Type type)
    {
        // An exact match goes first, so that names differing only in letter case stay distinct.
        bool parsed = Enum.TryParse(type, text, out object? member) || Enum.TryParse(type, text, true, out member);
        // TryParse also accepts numbers that no member has, so the result must be defined. Flags
        // are let through, since a combination such as "A, B" need not have a name of its own.
        return parsed && (Enum.IsDefined(type, member!) || type.IsDefined(typeof(FlagsAttribute)))
            ? member!
            : throw place.Error($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object? BindGeometry(YamlValue value, Type type)
    {
        // Reading the numbers through As checks each one, and the pattern then checks how many
        // there are.
        if (type == typeof(Vector2))
            return value.As<float[]>() is [var x, var y] ? new Vector2(x, y) : throw value.Error("expected [x, y]");
        if (type == typeof(Rect))
            return value.As<float[]>() is [var x, var y, var width, var height]
                ? new Rect(x, y, width, height)
                : throw value.Error("expected [x, y, width, height]");
        if (type == typeof(Color))
            return Color.TryParse(value.Text, out Color color) ? color : throw value.Error("expected \"#rrggbb\"");
        if (type == typeof(Template))
            return Templates.Find(value.Text) ?? throw value.Error($"there is no template \"{value.Text}\"");
        return null;
    }

    /// <summary>
    /// DoNotWrapExceptions lets a DataException from the reader arrive as itself and not inside a
    /// TargetInvocationException.
    /// </summary>
    private static object? BindByOwnReader(YamlValue value, Type type) =>
        type.GetMethod(OwnReader, BindingFlags.Public | BindingFlags.Static, [typeof(YamlValue)])
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null);

    private static object? BindCollection(YamlValue value, Type type)
    {
        if (type.IsArray)
        {
            IList items = BindList(value, type.GetElementType()!);
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (!type.IsGenericType || !type.IsAssignableTo(typeof(IEnumerable)))
            return null;
        // Without exactly two type arguments the result is a List of the first, which also fits
        // interfaces such as IReadOnlyList.
        if (type.GenericTypeArguments is not [var keyType, var valueType])
            return BindList(value, type.GenericTypeArguments[0]);

        // An interface cannot be created, so IReadOnlyDictionary<string, int> gets a
        // Dictionary<string, int>. A concrete type is created as it is and must implement
        // IDictionary.
        Type concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
        var map = (IDictionary)Activator.CreateInstance(concrete)!;
        foreach (var (key, entry) in value.Entries)
        {
            object boundKey = keyType.IsEnum ? BindEnum(entry, key, keyType) : Convert.ChangeType(key, keyType);
            map[boundKey] = Bind(entry, valueType);
        }
        return map;
    }

    private static IList BindList(YamlValue value, Type itemType)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        foreach (YamlValue item in value.Items)
            list.Add(Bind(item, itemType));
        return list;
    }

    private static object BindRecord(YamlValue value, Type type)
    {
        // Ignores letter case, as the members' own dictionary does; otherwise "Pitch" would not
        // count as giving pitch.
        var given = new HashSet<string>(value.Entries.Keys, StringComparer.OrdinalIgnoreCase);
        foreach (var (name, member) in MembersOf(type))
        {
            if (member.Required && !given.Contains(name))
                throw value.Error($"the key \"{name}\" is missing");
        }
        // Activator bypasses the compiler's check of required members, hence the loop above.
        // Members without a key keep what the constructor and initialisers gave them.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        Populate(value, record, []);
        return record;
    }

    /// <summary>
    /// Walks the bound list and its YAML items in step, so the error points at the item: for [3,
    /// 12] under a range of 0 to 10 it names index 1. A value that is not a list, such as a Vector2
    /// written as one, is judged whole, and null passes.
    /// </summary>
    private static void Check(DataRuleAttribute rule, object? bound, YamlValue place)
    {
        if (bound is IList list && place.IsList)
        {
            IReadOnlyList<YamlValue> items = place.Items;
            for (int i = 0; i < list.Count; i++)
                Check(rule, list[i], items[i]);
        }
        else if (bound is not null && rule.Problem(bound) is { } problem)
            throw place.Error(problem);
    }

    private static Dictionary<string, Member> MembersOf(Type type) => Members.GetOrAdd(type, FindMembers);

    private static Dictionary<string, Member> FindMembers(Type type)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;
        // Fields are added first, and TryAdd keeps the first of two names that differ only in
        // letter case.
        var members = new Dictionary<string, Member>(StringComparer.OrdinalIgnoreCase);
        foreach (FieldInfo field in type.GetFields(Visible).Where(field => !field.IsInitOnly))
            members.TryAdd(field.Name, new Member(field, field.FieldType, field.SetValue));
        foreach (PropertyInfo property in type.GetProperties(Visible).Where(p => p.SetMethod is { IsPublic: true }))
            members.TryAdd(property.Name, new Member(property, property.PropertyType, property.SetValue));
        return members;
    }

    private sealed record Member(MemberInfo Info, Type Type, Action<object, object?> Set)
    {
        /// <summary>
        /// The compiler puts this attribute on members declared required.
        /// </summary>
        public bool Required { get; } = Info.IsDefined(typeof(RequiredMemberAttribute));
        public DataRuleAttribute[] Rules { get; } = [.. Info.GetCustomAttributes<DataRuleAttribute>()];
    }
}
