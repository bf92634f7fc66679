using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Engine.Assets;

namespace Game.Levels;

/// <summary>One parsed "StrategyConfig" cell: the value of each tag combination and the player's combination now.</summary>
public sealed class StrategyCombineTagData
{
    public const string PlainKey = "#";

    private static readonly JsonSerializerOptions _jsonOptions = new() { IncludeFields = true, TypeInfoResolver = JsonMetadata.Resolve(GameJson.Default) };

    public Dictionary<string, int> CombineTagStrategyValueDict = new();
    public string CurrentCombineTagValue = PlainKey;
    public string CombineTags = string.Empty;
    public List<string> tagNameList = new();
    public List<string> tagValueList = new();

    private readonly List<(BaseUserTagControl Control, Action<string> Listener)> _listeners = new();
    private UserTagManager? _tagManager;

    public void ParseSingleData(string strategyName, string inputConfig, UserTagManager? tagManager)
    {
        StrategyLog.Debug("ParseSingleData=> strategyName: " + strategyName + ", inputConfig: " + inputConfig);
        // A new reading replaces the last one, so the last one's listeners go: one tag change, one dispatch per cell.
        DetachTagListeners();
        var config = SingleStrategyConfig.GetStrategyConfigInfo(strategyName, inputConfig, tagManager);
        if (config.IsPlain)
        {
            CurrentCombineTagValue = PlainKey;
            if (TryValue(strategyName, inputConfig, config.StrategyValuesCombineStr, out var plain)) CombineTagStrategyValueDict[PlainKey] = plain;
            return;
        }

        tagNameList.Clear();
        tagValueList.Clear();
        tagNameList.AddRange(config.TagNameList);
        _tagManager = tagManager;
        foreach (var tagName in tagNameList)
        {
            tagValueList.Add(tagManager?.GetTagStoreValue(tagName) ?? string.Empty);
            var control = tagManager?.GetTagControl(tagName);
            if (control is null) continue;
            var name = control.TagName;
            Action<string> listener = value => OnTagValueChange(name, value);
            tagManager!.AddTagChangeEvent(control, listener);
            _listeners.Add((control, listener));
        }
        CombineTags = string.Join("|", tagNameList);
        CurrentCombineTagValue = string.Join(";", tagValueList);

        if (config.TagValueList.Count == 0)
        {
            // No combination at all (unknown tags): the first value stands for every tag state; the lines above said why.
            CurrentCombineTagValue = PlainKey;
            if (config.StrategyValueList.Count > 0 && TryValue(strategyName, inputConfig, config.StrategyValueList[0], out var first))
                CombineTagStrategyValueDict[PlainKey] = first;
            return;
        }
        for (var i = 0; i < config.StrategyValueList.Count && i < config.TagValueList.Count; i++)
            if (TryValue(strategyName, inputConfig, config.StrategyValueList[i], out var value)) CombineTagStrategyValueDict[config.TagValueList[i]] = value;
    }

    /// <summary>A listened tag took a new bucket value: the combination moves and every family is rebuilt.</summary>
    public void OnTagValueChange(string tagName, string newValue)
    {
        var index = tagNameList.IndexOf(tagName);
        if (index < 0) return;
        tagValueList[index] = newValue ?? string.Empty;
        CurrentCombineTagValue = string.Join(";", tagValueList);
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, string.Empty);
    }

    /// <summary>Removes the tag listeners this cell added.</summary>
    public void DetachTagListeners()
    {
        foreach (var (control, listener) in _listeners) _tagManager?.RemoveTagChangeEvent(control, listener);
        _listeners.Clear();
    }

    public override string ToString() => JsonSerializer.Serialize(this, _jsonOptions);

    private static bool TryValue(string strategyName, string cell, string text, out int value)
    {
        if (LevelStrategyParams.TryInt(text, out value)) return true;
        StrategyLog.Error("配置错误, strategyName=" + strategyName + ", strategyConfig=" + cell);
        return false;
    }
}
