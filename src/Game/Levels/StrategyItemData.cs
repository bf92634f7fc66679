/*
 * Turns one JSON item of a group's list into a strategy id, a level version and a two-level set of
 * conditions, and tells whether the item may be used now. Init reads the item and passes its
 * groups to ToCoditionGroup, which builds each group's rules with ToConditionRules. Missing or
 * mistyped fields fall back to defaults instead of throwing. CanUse then hands the finished
 * conditions to StrategyGroupManager.CheckUseful.
 */
using System.Text.Json;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>One item of a group's "Group_Config" list: a strategy id, its level version and when it may be drawn.</summary>
public sealed class StrategyItemData
{
    /// <summary>
    /// An item with this sid is usable whatever its conditions say.
    /// </summary>
    public const string DefaultSid = "default";

    public LvVersion version = LvVersion.v1;
    /// <summary>Null for an item without "sid"; such an item is never drawn.</summary>
    public string? sid;
    public string desc = string.Empty;
    public conditionType _conditionType = conditionType.none;
    public List<RuleStruct> ConditionGroup = new();

    /// <summary>Reads one element of the array; an element that is not an object keeps the defaults.</summary>
    public void Init(string json)
    {
        JsonDocument doc;
        try
        {
            // Blank text becomes JSON null, which parses and then leaves at the object check
            // below, so it keeps the defaults without an error in the log.
            doc = JsonDocument.Parse(string.IsNullOrWhiteSpace(json) ? "null" : json);
        }
        catch (JsonException e)
        {
            StrategyLog.Error("Group_Config item is not JSON: " + e.Message);
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return;
            version = ParseVersion(Text(root, "version"));
            var id = Text(root, "sid");
            if (!string.IsNullOrEmpty(id)) sid = id;
            var description = Text(root, "desc");
            if (!string.IsNullOrEmpty(description)) desc = description;
            if (root.TryGetProperty("condition", out var condition) && condition.ValueKind == JsonValueKind.Object)
            {
                // A missing or unknown type becomes none, and CheckUseful then returns true
                // without looking at the conditions.
                _conditionType = ParseType(Text(condition, "condition_group_type"));
                ConditionGroup = ToCoditionGroup(condition.TryGetProperty("condition_groups", out var groups) ? groups.GetRawText() : string.Empty);
            }
        }
    }

    public bool CanUse()
    {
        if (sid == DefaultSid) return true;
        // The count is tested first because an "or" over no conditions would be false, while an
        // item without conditions should be usable.
        return ConditionGroup.Count == 0 || StrategyGroupManager.CheckUseful(_conditionType, ConditionGroup);
    }

    /// <summary>The "condition_groups" array as conditions.</summary>
    public List<RuleStruct> ToCoditionGroup(string json)
    {
        var result = new List<RuleStruct>();
        if (string.IsNullOrWhiteSpace(json)) return result;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            StrategyLog.Error("Group_Config condition groups are not JSON: " + e.Message);
            return result;
        }
        // The elements read below belong to this document, so it must stay open until the loop
        // ends. The results hold only strings and enum values, so they outlive it.
        using var owned = doc;
        if (doc.RootElement.ValueKind != JsonValueKind.Array) return result;
        foreach (var group in doc.RootElement.EnumerateArray())
        {
            if (group.ValueKind != JsonValueKind.Object) continue;
            // A default element has the kind Undefined, which ToConditionRules answers with an
            // empty list.
            var rules = group.TryGetProperty("condition_rules", out var r) ? r : default;
            result.Add(new Condition { type = ParseType(Text(group, "condition_type")), rules = ToConditionRules(rules) });
        }
        return result;
    }

    /// <summary>A "condition_rules" array as rules.</summary>
    public List<RuleStruct> ToConditionRules(JsonElement rules)
    {
        var result = new List<RuleStruct>();
        if (rules.ValueKind != JsonValueKind.Array) return result;
        foreach (var rule in rules.EnumerateArray())
        {
            if (rule.ValueKind != JsonValueKind.Object) continue;
            // Null means "value" was missing or not an array; an empty array gives an empty list
            // instead.
            List<string>? values = null;
            if (rule.TryGetProperty("value", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                values = new List<string>();
                // Values that are not strings keep their JSON text: 5 becomes "5" and true becomes
                // "true".
                foreach (var v in list.EnumerateArray()) values.Add(v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : v.GetRawText());
            }
            result.Add(new ConditionRule { Key = Text(rule, "key") ?? string.Empty, ValueType = Text(rule, "value_type") ?? string.Empty, Values = values });
        }
        return result;
    }

    /// <summary>
    /// Also reads the version saved by StrategyGroupManager. The match is case-sensitive, so "V3"
    /// gives v1.
    /// </summary>
    public static LvVersion ParseVersion(string? text) => text switch
    {
        "v2" => LvVersion.v2,
        "v3" => LvVersion.v3,
        _ => LvVersion.v1,
    };

    private static conditionType ParseType(string? text) => text switch
    {
        "not" => conditionType.not,
        "or" => conditionType.or,
        "and" => conditionType.and,
        _ => conditionType.none,
    };

    /// <summary>
    /// Gives null for a value that is not a JSON string, so a sid written as the number 1300001
    /// counts as missing and the item is never drawn. The element must be an object, or
    /// TryGetProperty throws; the callers check that first.
    /// </summary>
    private static string? Text(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
