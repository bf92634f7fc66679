using System.Text.Json;
using Game.RemoteConfig.SDKABConfig;

namespace Game.RemoteConfig;

/// <summary>
/// One entry of a remote A/B value list: a value of the key's type and the SDK-tag conditions under which it holds.
/// A record value is one object owned by the entry, so state kept in it lives as long as the entry.
/// </summary>
public sealed class SDKConfigDataBase<T>
{
    public const int OperationAnd = 1;
    public const int OperationOr = 2;

    /// <summary>An entry from the JSON text of one list element; tag values are asked of the hub's manager.</summary>
    public SDKConfigDataBase(string json) : this(RemoteJsonText.Parse(json, "an entry"), TagCondition.HubTagValue)
    {
    }

    internal SDKConfigDataBase(JsonElement element, Func<SDKTagType, string> tagValue)
    {
        var entry = RemoteJsonText.Nested(element, JsonValueKind.Object, "an entry");
        if (RemoteJsonText.TryMember(entry, "value", out var value)) data = RemoteValueReader.Read<T>(value);
        if (!RemoteJsonText.TryMember(entry, "user_condition", out var member)) return;
        var condition = RemoteJsonText.Nested(member, JsonValueKind.Object, "\"user_condition\"");
        if (RemoteJsonText.TryMember(condition, "logical_operation", out var op))
        {
            cOperation = RemoteJsonText.TextForm(op, "\"logical_operation\"") switch
            {
                "and" => OperationAnd,
                "or" => OperationOr,
                _ => 0,
            };
        }
        if (!RemoteJsonText.TryMember(condition, "conditions", out var list)) return;
        mConditions = new List<TagCondition>();
        foreach (var c in RemoteJsonText.Nested(list, JsonValueKind.Array, "\"conditions\"").EnumerateArray())
            mConditions.Add(new TagCondition(c, tagValue));
    }

    /// <summary>1 "and", 2 "or", 0 none named; anything but 2 combines with "and".</summary>
    public int cOperation;
    public List<TagCondition>? mConditions;
    public T? data;

    /// <summary>Whether the entry holds now: no condition, one holding under "or", or all under "and" (each walk stops at its answer).</summary>
    public bool IsUseful()
    {
        if (mConditions is not { Count: > 0 } conditions) return true;
        if (cOperation == OperationOr)
        {
            foreach (var c in conditions)
            {
                if (c.IsUseful()) return true;
            }
            return false;
        }
        foreach (var c in conditions)
        {
            if (!c.IsUseful()) return false;
        }
        return true;
    }

    /// <summary>The distinct tags the conditions test, in order of first appearance.</summary>
    public List<SDKTagType> GetTagTypes()
    {
        var tags = new List<SDKTagType>();
        if (mConditions is null) return tags;
        foreach (var c in mConditions)
        {
            if (!tags.Contains(c.tag_code)) tags.Add(c.tag_code);
        }
        return tags;
    }
}
