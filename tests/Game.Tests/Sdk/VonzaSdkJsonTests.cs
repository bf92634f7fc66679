/*
 * Runs a table of maps through VonzaSdkJson.Write and compares the exact text, so key order,
 * escapes, number forms and the lack of spaces all count.
 */
using Game.Sdk;

namespace Game.Tests.Sdk;

public sealed class VonzaSdkJsonTests
{
    public static TheoryData<Dictionary<string, object>?, string> Maps => new()
    {
        { null, "{}" },
        { new() { ["a"] = "x" }, "{\"a\":\"x\"}" },
        { new() { ["q"] = "say \"hi\"\\" }, "{\"q\":\"say \\\"hi\\\"\\\\\"}" },
        { new() { ["c"] = "\b\f\n\r\t" }, "{\"c\":\"\\b\\f\\n\\r\\t\"}" },
        // Outside 32..126: \u and four lower-case hex digits.
        { new() { ["e"] = "caf\u00e9" }, "{\"e\":\"caf\\u00e9\"}" },
        { new() { ["z"] = "\u0001\u4e2d" }, "{\"z\":\"\\u0001\\u4e2d\"}" },
        { new() { ["t"] = true, ["f"] = false }, "{\"t\":true,\"f\":false}" },
        { new() { ["i"] = 12, ["l"] = 5000000000L, ["d"] = 1.5, ["m"] = 2.25m }, "{\"i\":12,\"l\":5000000000,\"d\":1.5,\"m\":2.25}" },
        { new() { ["n"] = null! }, "{\"n\":null}" },
        { new() { ["ch"] = 'x' }, "{\"ch\":\"x\"}" },
        { new() { ["list"] = new List<object> { 1, "a" }, ["map"] = new Dictionary<string, object> { ["k"] = 2 } }, "{\"list\":[1,\"a\"],\"map\":{\"k\":2}}" },
        // Any other value goes out as the text of its value.
        { new() { ["mode"] = Game.Board.Model.GameMode.Normal }, "{\"mode\":\"Normal\"}" },
    };

    /// <summary>
    /// Rows with several keys rely on a Dictionary that has had no removals being enumerated in the
    /// order its keys were added.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Write_GivesOneJsonObjectInTheMapsOrder(Dictionary<string, object>? map, string expected) =>
        Assert.Equal(expected, VonzaSdkJson.Write(map));
}
