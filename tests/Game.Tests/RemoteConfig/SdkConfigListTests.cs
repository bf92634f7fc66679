/*
 * Feeds short JSON texts to SDKConfigManager.ReadList and checks the entries that come back. An
 * entry pairs a value, read as int, bool, text or record, with conditions on player tags; IsUseful
 * walks the conditions and gets each tag through the Tag callback. A fault anywhere in the text
 * costs the whole list and writes one error naming the key. Tests set _tags for the answers,
 * _asked counts the callbacks, and LogCapture holds the errors.
 */
using Engine.Diagnostics;
using Game.Levels;
using Game.RemoteConfig;
using Game.RemoteConfig.SDKABConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.Core;

namespace Game.Tests.RemoteConfig;

/// <summary>Remote A/B value lists: the entry format, value reading per type, the and/or walk and malformed text.</summary>
public sealed class SdkConfigListTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly Dictionary<SDKTagType, string> _tags = new();
    private int _asked;

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Handed to ReadList as the source of tag values. A tag that was not set answers with an empty
    /// text, and each call is counted so that a test can see how far a walk went.
    /// </summary>
    private string Tag(SDKTagType tag)
    {
        _asked++;
        return _tags.TryGetValue(tag, out var v) ? v : string.Empty;
    }

    /// <summary>
    /// The cases are written with single quotes to stay readable inside C# strings, and become real
    /// JSON here. A case therefore cannot contain an apostrophe as text.
    /// </summary>
    private List<SDKConfigDataBase<T>> Read<T>(string text) => SDKConfigManager.ReadList<T>("TestKey", text.Replace('\'', '"'), Tag);

    /// <summary>
    /// Also checks that the array gave exactly one entry before its value is looked at.
    /// </summary>
    private T? Single<T>(string entry) => Assert.Single(Read<T>("[" + entry + "]")).data;

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    public void NoText_AndTheEmptyArray_GiveNoEntry(string text)
    {
        Assert.Empty(Read<int>(text));
        Assert.Empty(_log.Sink.Of(LogType.Error));
    }

    /// <summary>
    /// Numbers pass through their text form, so a quoted ' -7 ' with blanks around it reads as well
    /// as a bare 7. An entry without a value gives 0 and is no error.
    /// </summary>
    [Theory]
    [InlineData("{'value':'7'}", 7)]
    [InlineData("{'value':7}", 7)]
    [InlineData("{'value':' -7 '}", -7)]
    [InlineData("{'value':7.0}", 7)] // the text form of 7.0 is 7
    [InlineData("{}", 0)]
    public void AnIntValue_ReadsFromItsTextForm(string entry, int expected)
    {
        Assert.Equal(expected, Single<int>(entry));
    }

    [Theory]
    [InlineData("{'value':'TRUE'}", true)]
    [InlineData("{'value':true}", true)]
    [InlineData("{'value':' false '}", false)]
    [InlineData("{'value':'true'}", true)]
    [InlineData("{}", false)]
    public void ABoolValue_ReadsTrueOrFalseInAnyCase(string entry, bool expected)
    {
        Assert.Equal(expected, Single<bool>(entry));
    }

    /// <summary>
    /// The text is not copied as written: 0.50 becomes "0.5", 1e3 becomes "1000", a truth value
    /// takes the .NET form "True", and objects lose their blanks. Code comparing such a text must
    /// expect this form. A missing value stays null.
    /// </summary>
    [Theory]
    [InlineData("{'value':'abc'}", "abc")]
    [InlineData("{'value':10}", "10")]
    [InlineData("{'value':10.0}", "10")]
    [InlineData("{'value':0.50}", "0.5")]
    [InlineData("{'value':-2.250}", "-2.25")]
    [InlineData("{'value':1e3}", "1000")]
    [InlineData("{'value':true}", "True")]
    [InlineData("{'value':false}", "False")]
    [InlineData("{'value':{ 'a' : 1 }}", "{\"a\":1}")]
    [InlineData("{'value':[1, 2]}", "[1,2]")]
    [InlineData("{}", null)]
    public void ATextValue_IsTheMembersNormalisedTextForm(string entry, string? expected)
    {
        Assert.Equal(expected, Single<string>(entry));
    }

    [Theory]
    [InlineData("{'value':{'TileLayer':'2-4','LimitLevel':12}}")]
    [InlineData("{'value':'{\\'TileLayer\\':\\'2-4\\',\\'LimitLevel\\':12}'}")] // a string holding the object's text
    public void ARecordValue_ReadsByFieldName_FromAnObjectOrItsText(string entry)
    {
        // Turns the marked inner quotes into escaped JSON quotes, so the object remains the
        // content of a string.
        var row = Single<LayerStrategyData>(entry.Replace("\\'", "\\\""));

        Assert.NotNull(row);
        Assert.Equal("2-4", row.TileLayer);
        Assert.Equal(12, row.LimitLevel);
        // The entry does not mention WinLayer, so the field keeps the record's own default.
        Assert.Equal("1-1", row.WinLayer);
    }

    [Fact]
    public void AnInterstitialRecord_ReadsItsFieldsByName()
    {
        var rule = Single<AdManager.InterstitialADJson>("{'value':{'first_show':30,'restart_cd':45,'time_based':{'enabled':true,'cd':90},'level_based':{'enabled':true,'interval':3}}}");

        Assert.NotNull(rule);
        Assert.Equal(30, rule.first_show);
        Assert.Equal(45, rule.restart_cd);
        Assert.Equal(90, rule.time_based!.cd);
        Assert.True(rule.level_based!.enabled);
        Assert.Equal(3, rule.level_based.interval);
    }

    /// <summary>
    /// The raw members are converted on the way in. The reward is split at ";" into pairs whose
    /// first number is the prop type, so '2,1;1,3' gives types 2 and 1 in that order; the range
    /// '12,40' becomes two levels, and a probability of 25 becomes 0.25.
    /// </summary>
    [Fact]
    public void ASurpriseBoxEntry_IsBuiltThroughItsConstructor()
    {
        var box = Single<SurpriseBoxConfig>("{'value':{'type':1,'reward':'2,1;1,3','range':'12,40','probability':25,'interval':4}}");

        Assert.NotNull(box);
        Assert.Equal(SurpriseBoxType.Random, box.mType);
        Assert.Equal([GamePropType.eMatchShuffleProp, GamePropType.eMatchRecycleProp], box.propData!.Select(p => p.Type));
        Assert.Equal((12, 40), (box.startLevel, box.endLevel));
        Assert.Equal(0.25f, box.probability);
        Assert.Equal(4, box.interval);
    }

    /// <summary>
    /// With the active day at 3, Holds (more than 2) is true and Fails (more than 5) is false, so a
    /// mixed pair separates "or" from "and". An entry without conditions holds for everyone. The
    /// last case names the tag by its number, 7.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{'user_condition':{}}", true)]
    [InlineData("{'user_condition':{'conditions':[]}}", true)]
    [InlineData("{'user_condition':{'logical_operation':'or','conditions':[" + Fails + "," + Holds + "]}}", true)]
    [InlineData("{'user_condition':{'logical_operation':'and','conditions':[" + Fails + "," + Holds + "]}}", false)]
    [InlineData("{'user_condition':{'logical_operation':'OR','conditions':[" + Fails + "," + Holds + "]}}", false)] // capitals combine with "and"
    [InlineData("{'user_condition':{'conditions':[" + Holds + "," + Holds + "]}}", true)]
    [InlineData("{'user_condition':'{\\'conditions\\':[{\\'tag_code\\':7,\\'thresholds\\':[5],\\'calcu_symbol\\':\\'gt\\'}]}'}", false)] // a string holding the object's text
    public void AnEntry_HoldsByItsCombinator(string entry, bool holds)
    {
        _tags[SDKTagType.local_active_day] = "3";

        Assert.Equal(holds, Assert.Single(Read<int>("[" + entry.Replace("\\'", "\\\"") + "]")).IsUseful());
    }

    /// <summary>
    /// These have to be constants, because they are joined into attribute arguments.
    /// </summary>
    private const string Holds = "{'tag_code':'local_active_day','thresholds':[2],'calcu_symbol':'gt'}";
    private const string Fails = "{'tag_code':'local_active_day','thresholds':[5],'calcu_symbol':'gt'}";

    /// <summary>
    /// "or" is settled by the first condition that holds and "and" by the first that fails, so one
    /// question is enough in the first two cases. In the third the first condition holds, and the
    /// second still has to be asked.
    /// </summary>
    [Theory]
    [InlineData("or", "[" + Holds + "," + Fails + "]", 1)]
    [InlineData("and", "[" + Fails + "," + Holds + "]", 1)]
    [InlineData("and", "[" + Holds + "," + Fails + "]", 2)]
    public void TheWalk_StopsAtItsAnswer(string operation, string conditions, int asked)
    {
        _tags[SDKTagType.local_active_day] = "3";
        var entry = Assert.Single(Read<int>("[{'user_condition':{'logical_operation':'" + operation + "','conditions':" + conditions + "}}]"));

        // Reset just before the walk, so that only its own questions are counted.
        _asked = 0;
        entry.IsUseful();

        Assert.Equal(asked, _asked);
    }

    /// <summary>
    /// A tag may be given by number or by name, and 7 and 'local_active_day' are the same one. The
    /// four conditions therefore give three tags, the repeated one at its first place.
    /// </summary>
    [Fact]
    public void TheTagsOfAnEntry_AreDistinct_InOrderOfFirstAppearance()
    {
        var entry = Assert.Single(Read<int>("[{'user_condition':{'conditions':[{'tag_code':7},{'tag_code':'country_code_tag'},{'tag_code':'local_active_day'},{'tag_code':3}]}}]"));

        Assert.Equal([SDKTagType.local_active_day, SDKTagType.country_code_tag, SDKTagType.normal_level_complete], entry.GetTagTypes());
    }

    /// <summary>
    /// Leaving a member out is fine, but writing it as null is an error: {} reads as 0, while
    /// {'value':null} fails. In the same way 1.5 is refused as an int although 7.0 is accepted,
    /// since only the latter has a whole number as its text form.
    /// </summary>
    [Theory]
    [InlineData("int", "{}")] // not an array
    [InlineData("int", "[1]")] // an element that is not an object
    [InlineData("int", "['x']")] // a string that holds no JSON
    [InlineData("int", "[{")]
    [InlineData("int", "[{'user_condition':[]}]")]
    [InlineData("int", "[{'user_condition':{'conditions':{}}}]")]
    [InlineData("int", "[{'user_condition':{'conditions':[{'tag_code':7,'thresholds':5,'calcu_symbol':'gt'}]}}]")]
    [InlineData("int", "[{'user_condition':{'conditions':[3]}}]")]
    [InlineData("int", "[{'value':'x'}]")]
    [InlineData("int", "[{'value':1.5}]")]
    [InlineData("int", "[{'value':true}]")]
    [InlineData("bool", "[{'value':1}]")] // 1 and 0 are no truth values
    [InlineData("bool", "[{'value':'yes'}]")]
    [InlineData("int", "[{'value':null}]")]
    [InlineData("int", "[{'user_condition':null}]")]
    [InlineData("int", "[{'user_condition':{'conditions':null}}]")]
    [InlineData("int", "[{'user_condition':{'conditions':[null]}}]")]
    [InlineData("int", "[{'user_condition':{'conditions':[{'thresholds':[null]}]}}]")]
    [InlineData("int", "[{'user_condition':{'logical_operation':null}}]")]
    [InlineData("int", "[null]")]
    [InlineData("record", "[{'value':5}]")]
    [InlineData("record", "[{'value':{'LimitLevel':'ten'}}]")]
    public void MalformedText_GivesAnEmptyList_WithOneErrorNamingTheKey(string type, string text)
    {
        // An attribute cannot pass a type argument to Read, so the name in the case selects the
        // call.
        var count = type switch
        {
            "bool" => Read<bool>(text).Count,
            "record" => Read<LayerStrategyData>(text).Count,
            _ => Read<int>(text).Count,
        };

        Assert.Equal(0, count);
        Assert.Single(_log.Sink.Of(LogType.Error), e => e.Contains("TestKey", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first entry is valid on its own but is dropped with the second: a caller gets the whole
    /// list or nothing, never a part that might choose the wrong entry.
    /// </summary>
    [Fact]
    public void AGoodEntryBeforeABadOne_GoesWithIt()
    {
        Assert.Empty(Read<int>("[{'value':1},{'value':'x'}]"));
        Assert.Single(_log.Sink.Of(LogType.Error));
    }
}
