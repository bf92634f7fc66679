/*
 * Parses a strategy string into two parallel lists: TagValueList holds the tag combinations and
 * StrategyValueList the value for each, matched by index. GetStrategyConfigInfo resolves each tag
 * id to its name and bucket values through the tag manager, and CartesianProduct then expands the
 * buckets into keys. Bad input is logged rather than thrown, and a config object still comes back,
 * so a caller must compare the list lengths before indexing one by the other.
 */
using System.Globalization;
using Game.Core.Log;
using Game.RemoteConfig;

namespace Game.Levels;

/// <summary>
/// One tag-combination strategy string taken apart: "12" (one value for every tag state) or
/// "7*9?;3-3-5-6" (user-tag ids, "?" also matching a tag without a value, then one value per combination).
/// </summary>
public sealed class SingleStrategyConfig
{
    public string TagIDCombineStr = string.Empty;
    public string StrategyValuesCombineStr = string.Empty;
    public List<string> StrategyValueList = new();
    public List<string> TagNameList = new();
    /// <summary>Combination keys in product order: the tags' bucket values joined by ";", first tag outermost.</summary>
    public List<string> TagValueList = new();

    /// <summary>The text holds no ";": one value whatever the tags are.</summary>
    public bool IsPlain;

    /// <summary>
    /// With two buckets A and B for tag 7 and one bucket X for tag 9, "7*9?;3-3-5-6" gives the keys
    /// "A;", "A;X", "B;" and "B;X", paired with 3, 3, 5 and 6.
    /// </summary>
    public static SingleStrategyConfig GetStrategyConfigInfo(string strategyName, string strategyConfig, UserTagManager? tagManager)
    {
        var text = strategyConfig ?? string.Empty;
        var config = new SingleStrategyConfig();
        // A null or empty text also lands here and yields a single empty value.
        if (!text.Contains(';'))
        {
            config.IsPlain = true;
            config.StrategyValuesCombineStr = text.Trim();
            config.StrategyValueList.Add(config.StrategyValuesCombineStr);
            return config;
        }
        var parts = text.Split(';');
        if (parts.Length != 2)
        {
            // Both lists stay empty and IsPlain stays false after this return.
            StrategyLog.Error("配置错误, strategyName=" + strategyName + ", strategyConfig=" + text);
            return config;
        }
        config.TagIDCombineStr = parts[0].Trim();
        config.StrategyValuesCombineStr = parts[1].Trim();

        var lists = new List<List<string>>();
        foreach (var raw in config.TagIDCombineStr.Split('*'))
        {
            var token = raw.Trim();
            var orUnset = token.EndsWith('?');
            var idText = orUnset ? token[..^1].Trim() : token;
            if (!int.TryParse(idText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tagId))
            {
                // The loop stops at the first tag that does not resolve, here and in the two
                // checks below, so keys are built from the earlier tags only. A null tag manager
                // ends at the name check.
                StrategyLog.Error("标签id不是数字, strategyName: " + strategyName + " config: " + text + " tag Id: " + token);
                break;
            }
            var tagName = tagManager?.GetTagName(tagId) ?? string.Empty;
            if (string.IsNullOrEmpty(tagName))
            {
                StrategyLog.Error(string.Format(CultureInfo.InvariantCulture, "标签配置不存在, strategy: {0} tagId: {1}", text, tagId));
                break;
            }
            var buckets = tagManager?.GetTagConfigValues(tagId);
            if (buckets is null || buckets.Count == 0)
            {
                StrategyLog.Error(string.Format(CultureInfo.InvariantCulture, "标签值配置不存在, strategy: {0} tagName:{1}  tagId: {2}", text, tagName, tagId));
                break;
            }
            var values = new List<string>(buckets.Count + 1);
            // The empty value goes in front of the buckets, so the strategy value for an unset tag
            // comes first within its run.
            if (orUnset) values.Add(string.Empty);
            values.AddRange(buckets);
            config.TagNameList.Add(tagName);
            lists.Add(values);
        }
        if (lists.Count > 0) CartesianProduct(lists, 0, string.Empty, config.TagValueList);

        // "-" is purely a separator here, so a value cannot carry a minus sign.
        foreach (var value in config.StrategyValuesCombineStr.Split('-')) config.StrategyValueList.Add(value.Trim());
        if (config.StrategyValueList.Count != config.TagValueList.Count)
            StrategyLog.Error("配置错误，tag组合数量和策略参数数量不一致 " + strategyName + " " + text);
        return config;
    }

    /// <summary>Every combination of one value per list, the first list varying slowest.</summary>
    public static void CartesianProduct(List<List<string>> lists, int depth, string prefix, List<string> result)
    {
        // A single list needs no joining; its values are the keys as they stand, and depth and
        // prefix are not used.
        if (lists.Count == 1)
        {
            result.AddRange(lists[0]);
            return;
        }
        foreach (var value in lists[depth])
        {
            // The depth test matters when the first value is empty: only depth 0 drops the
            // separator, so an unset first tag still gives ";X" and keeps each value in its
            // position.
            if (depth == lists.Count - 1) result.Add(prefix + ";" + value);
            else CartesianProduct(lists, depth + 1, depth == 0 && prefix.Length == 0 ? value : prefix + ";" + value, result);
        }
    }
}
