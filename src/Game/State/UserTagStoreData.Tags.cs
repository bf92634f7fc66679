/*
 * Reads and writes TagDict by name: setting replaces an earlier value, and a missing tag answers
 * defaultValue.
 */
namespace Game.State;

public sealed partial class UserTagStoreData
{
    public void SetValue(string tagName, string tagValue) => TagDict[tagName] = tagValue;

    public string GetValue(string tagName, string defaultValue) =>
        TagDict.TryGetValue(tagName, out var value) ? value : defaultValue;
}
