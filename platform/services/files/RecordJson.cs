using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kettlebrawl.Services;

/// <summary>
/// The JSON of saved records. A record's data is its public fields and automatic properties, less those marked
/// <see cref="JsonIgnoreAttribute"/>; computed properties are left out unless marked <see cref="JsonPropertyAttribute"/>.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerSettings Writing = new() { ContractResolver = new DataMembers() };

    /// <summary>A stored null keeps the member's default, so that no text can take a record's collections away.</summary>
    private static readonly JsonSerializerSettings Reading = new(Writing)
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Writing);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Reading);

    /// <summary>Overwrites the members that the text has and keeps the others.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static void Populate(string json, object record) => JsonConvert.PopulateObject(json, record, Reading);

    private sealed class DataMembers : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            base.GetSerializableMembers(objectType).FindAll(HoldsData);

        private static bool HoldsData(MemberInfo member) =>
            member is not PropertyInfo property
            || property.IsDefined(typeof(JsonPropertyAttribute))
            || property.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) == true;
    }
}
