/*
 * Decides which members Newtonsoft.Json sees and what they are called. An internal property needs
 * both overrides: GetSerializableMembers adds it to the contract, and CreateProperty then marks it
 * readable and writable, which the base class does not do for non-public accessors.
 */
using System.Reflection;
using Korvane.Publishing.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Korvane.Publishing.Engine;

/// <summary>Applies the naming convention everywhere and adds the SDK's internal read-write properties.</summary>
sealed class SdkContractResolver : DefaultContractResolver
{
    /// <summary>
    /// PlayerId becomes player_id, player-id or, for every other convention, playerId. Names given
    /// explicitly by attribute are converted too.
    /// </summary>
    public SdkContractResolver(NamingConvention convention) =>
        NamingStrategy = convention switch
        {
            NamingConvention.SnakeCase => new SnakeCaseNamingStrategy(processDictionaryKeys: true, overrideSpecifiedNames: true),
            NamingConvention.KebabCase => new KebabCaseNamingStrategy(processDictionaryKeys: true, overrideSpecifiedNames: true),
            _ => new CamelCaseNamingStrategy(processDictionaryKeys: true, overrideSpecifiedNames: true),
        };

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        // Indexers are skipped because they hold no single value, and the Contains check stops a
        // property the base already chose, such as one marked by attribute, from being added
        // twice.
        foreach (var property in objectType.GetProperties(BindingFlags.Instance | BindingFlags.NonPublic))
            if (IsInternal(property.GetMethod) && IsInternal(property.SetMethod) && property.GetIndexParameters().Length == 0 && !members.Contains(property))
                members.Add(property);
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is PropertyInfo info && IsInternal(info.GetMethod) && IsInternal(info.SetMethod))
            property.Readable = property.Writable = true;
        return property;
    }

    /// <summary>
    /// Accepts internal and protected internal accessors; a missing one fails, so get-only
    /// properties stay out.
    /// </summary>
    static bool IsInternal(MethodInfo? accessor) => accessor is not null && (accessor.IsAssembly || accessor.IsFamilyOrAssembly);
}
