/*
 * Checks how JSON becomes typed data objects: members matched by exact name, list items whose
 * "$type" picks a derived class, and nulls replaced by something usable. The small classes are
 * sample targets for the JSON. Type names come from two places, the Register calls in the test
 * constructors and a JsonDerivedType attribute. File-based cases write through the fixture and
 * read with Resources.Load, while the others call DataAssetJson directly with a label in place of
 * a path.
 */
using System.Text.Json.Serialization;
using Engine.Assets;

namespace Engine.Tests.Assets;

public class StepBase
{
    public float delayTime_;
    public bool isParallel_;
}

public sealed class MoveStep : StepBase
{
    public float x_;
    public float y_;
}

public sealed class SequenceStep : StepBase
{
    public int loopTime_ = 1;
    /// <summary>
    /// Items have the base type, so a sequence can hold further sequences.
    /// </summary>
    public List<StepBase> tweenList_ = [];
}

public sealed class StepScript
{
    public string m_Name = "";
    public SequenceStep m_Action = new();
    /// <summary>
    /// A property among fields, so that both kinds of member are covered.
    /// </summary>
    public int Version { get; set; }
}

/// <summary>
/// Tint is known through this attribute and Grow through a Register call, which lets one list mix
/// the two sources.
/// </summary>
[JsonDerivedType(typeof(TintShape), "Tint")]
public class ShapeBase
{
    public string id = "";
}

public sealed class TintShape : ShapeBase
{
    public string color = "";
}

public sealed class GrowShape : ShapeBase
{
    public float by;
}

public sealed class ShapeList
{
    public List<ShapeBase> shapes = [];
}

public class DataAssetTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public DataAssetTests()
    {
        // The registry is static and this constructor runs again for each test, so registering the
        // same pair repeatedly has to be accepted.
        DataAssetTypes.Register<StepBase, MoveStep>("Move");
        DataAssetTypes.Register<StepBase, SequenceStep>("Sequence");
        DataAssetTypes.Register<ShapeBase, GrowShape>("Grow");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void DataAsset_ReadsNestedPolymorphicLists_ByRegisteredTypeName()
    {
        // The text takes three liberties the reader must allow: a comment, a trailing comma after
        // the last list item, and a "$type" that is not the first member of its object.
        _f.Write("Data/Script.asset", """
            {
              // designers write comments
              "m_Name": "pop",
              "Version": 2,
              "m_Action": {
                "loopTime_": 2,
                "tweenList_": [
                  { "x_": 1.5, "$type": "Move", "y_": -2 },
                  { "$type": "Sequence", "isParallel_": true, "tweenList_": [ { "$type": "Move", "delayTime_": 0.25 } ] },
                  { "delayTime_": 1 },
                ]
              }
            }
            """);

        var script = Resources.Load<StepScript>("Data/Script");

        Assert.NotNull(script);
        Assert.Equal(("pop", 2, 2), (script.m_Name, script.Version, script.m_Action.loopTime_));
        var list = script.m_Action.tweenList_;
        // The third item has no "$type", so it becomes a plain StepBase instead of failing.
        Assert.Equal([typeof(MoveStep), typeof(SequenceStep), typeof(StepBase)], list.Select(s => s.GetType()));
        Assert.Equal((1.5f, -2f), (((MoveStep)list[0]).x_, ((MoveStep)list[0]).y_));
        var nested = (SequenceStep)list[1];
        Assert.True(nested.isParallel_);
        Assert.Equal(0.25f, Assert.IsType<MoveStep>(Assert.Single(nested.tweenList_)).delayTime_);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void AttributeAndRegisteredDerivedTypes_MixInOneList()
    {
        _f.Write("shapes.json", """{"shapes": [{"$type": "Tint", "color": "#fff"}, {"$type": "Grow", "by": 2}, {"id": "plain"}]}""");

        var shapes = Resources.Load<ShapeList>("shapes")!.shapes;

        Assert.Equal("#fff", Assert.IsType<TintShape>(shapes[0]).color);
        Assert.Equal(2f, Assert.IsType<GrowShape>(shapes[1]).by);
        Assert.Equal("plain", Assert.IsType<ShapeBase>(shapes[2]).id);
    }

    /// <summary>
    /// The last case is valid JSON, yet a file that holds only null counts as broken just like the
    /// other three.
    /// </summary>
    [Theory]
    [InlineData("""{"m_Name": "x", """, "cut off")]
    [InlineData("""{"m_Action": {"tweenList_": [{"$type": "Teleport"}]}}""", "unknown type name")]
    [InlineData("""{"m_Name": 5}""", "wrong kind of value")]
    [InlineData("null", "no object")]
    public void MalformedDataAsset_IsNull_AndTheErrorNamesTheFile(string json, string why)
    {
        var file = _f.Write("Data/Broken.json", json);

        Assert.True(Resources.Load<StepScript>("Data/Broken") == null, why);

        // The error has to hold the full path that Write returned, extension included, so that a
        // designer can find the file.
        Assert.Contains(file, Assert.Single(_f.Errors));
    }

    [Fact]
    public void MemberNames_MatchExactly()
    {
        _f.Write("names.json", """{"M_NAME": "loud", "version": 9}""");

        var script = Resources.Load<StepScript>("names")!;

        // The JSON names differ from the members only in case, so both members keep their initial
        // values and the load still succeeds.
        Assert.Equal(("", 0), (script.m_Name, script.Version));
    }
}

public sealed class NullRecord
{
    /// <summary>
    /// The default "n" marks a newly made record in the null cases, while "kept" marks the one made
    /// by the owner's initialiser.
    /// </summary>
    public string name = "n";
}

public struct NullSpan
{
    public int lo;
    public int hi;
}

/// <summary>
/// The initial values tell the outcomes apart: a null must turn text from "t" into "", but must
/// leave the record named "kept" and the span 1-2 as they were.
/// </summary>
public sealed class NullsAsset
{
    public string text = "t";
    public string? optional = "o";
    public List<string> names = ["a"];
    public string[] tags = ["x"];
    public NullRecord record = new() { name = "kept" };
    public NullRecord late = null!;
    public NullRecord? optionalRecord = new();
    public List<NullRecord> records = [];
    public Dictionary<string, List<string>> map = [];
    public List<StepBase> steps = [];
    /// <summary>
    /// The element type is nullable, so a null item here is a proper value and causes no error.
    /// </summary>
    public List<string?> loose = [];
    public NullSpan span = new() { lo = 1, hi = 2 };
    public NullSpan? optionalSpan = new NullSpan { lo = 1 };
}

public sealed class DataAssetNullTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public DataAssetNullTests() => DataAssetTypes.Register<StepBase, MoveStep>("Move");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The number column counts errors, one for each null that had to be replaced or dropped; a
    /// null where the declaration allows it counts for nothing. The optional last column gives the
    /// name expected in the error when it is not the member being shown.
    /// </summary>
    [Theory]
    [InlineData("""{"text": null}""", "text", "", 1)]
    [InlineData("""{"optional": null}""", "optional", "(null)", 0)] // declared nullable: null is its meaning
    [InlineData("""{"names": null}""", "names", "", 1)]
    [InlineData("""{"names": ["a", null, "b"]}""", "names", "a,,b", 1)] // an item keeps its place: lists are indexed
    [InlineData("""{"tags": null}""", "tags", "", 1)]
    [InlineData("""{"tags": [null, "y"]}""", "tags", ",y", 1)]
    [InlineData("""{"record": null}""", "record", "kept", 1)] // the constructor's record stays
    [InlineData("""{"late": null}""", "late", "n", 1)] // none from the constructor: a new record
    [InlineData("""{"optionalRecord": null}""", "optionalRecord", "(null)", 0)]
    [InlineData("""{"records": [null, {"name": "b"}]}""", "records", "n,b", 1)]
    [InlineData("""{"records": [{"name": null}]}""", "records", "", 1, "name")] // the item's own member
    [InlineData("""{"map": {"k": null, "j": ["1", null]}}""", "map", "j=1,;k=", 2)]
    [InlineData("""{"steps": [null, {"$type": "Move"}]}""", "steps", "MoveStep", 1)] // no kind to make: dropped
    [InlineData("""{"loose": [null]}""", "loose", "(null)", 0)]
    [InlineData("""{"span": null}""", "span", "1-2", 1)]
    [InlineData("""{"span": {"lo": 5, "hi": 6}}""", "span", "5-6", 0)]
    [InlineData("""{"optionalSpan": null}""", "optionalSpan", "(null)", 0)]
    [InlineData("""{"text": "a", "names": ["b"], "record": {"name": "c"}}""", "text", "a", 0)]
    public void NullMember_ReadsAsEmptyOrItsDefault_WithOneErrorNamingAssetAndMember(string json, string member, string expected, int errors, string? named = null)
    {
        _f.Write("Data/Nulls.json", json);

        var asset = Resources.Load<NullsAsset>("Data/Nulls");

        Assert.NotNull(asset);
        Assert.Equal(expected, Show(asset, member));
        Assert.Equal(errors, _f.Errors.Count());
        // Assert.All passes on an empty list, so it is the count above that fixes how many errors
        // there are.
        Assert.All(_f.Errors, e => Assert.Contains("\"Data/Nulls\"", e));
        // Only the opening quote is matched, which leaves room for more text after the member name
        // inside the quotes.
        Assert.All(_f.Errors, e => Assert.Contains("\"" + (named ?? member), e));
    }

    /// <summary>
    /// Flattens one member to text so that a single theory can serve all the types. Map entries are
    /// sorted by key to make the text stable: {"k": null, "j": ["1", null]} becomes an empty list
    /// under k and "1" plus "" under j, shown as "j=1,;k=".
    /// </summary>
    private static string Show(NullsAsset a, string member) => member switch
    {
        "text" => a.text,
        "optional" => a.optional ?? "(null)",
        "names" => string.Join(",", a.names),
        "tags" => string.Join(",", a.tags),
        "record" => a.record.name,
        "late" => a.late.name,
        "optionalRecord" => a.optionalRecord?.name ?? "(null)",
        "records" => string.Join(",", a.records.Select(r => r.name)),
        "map" => string.Join(";", a.map.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + string.Join(",", e.Value))),
        "steps" => string.Join(",", a.steps.Select(s => s.GetType().Name)),
        "loose" => string.Join(",", a.loose.Select(s => s ?? "(null)")),
        "span" => a.span.lo + "-" + a.span.hi,
        "optionalSpan" => a.optionalSpan is { } s ? s.lo + "-" + s.hi : "(null)",
        _ => throw new ArgumentException(member),
    };

    [Fact]
    public void NullsAreMended_AlsoWhenReadOutsideTheResourceCache()
    {
        // With no file involved, the second argument stands where the asset path would be in the
        // error.
        var asset = DataAssetJson.Deserialize<NullsAsset>("""{"names": null}""", "inline");

        Assert.Empty(asset!.names);
        Assert.Contains("\"inline\"", Assert.Single(_f.Errors));
    }

    [Fact]
    public void AStructReadBeforeItIsListed_IsUnlistedOnlyUntilListed()
    {
        // The null must leave lo at the 3 set by the field initialiser even though the struct type
        // has not been added yet. Reading it is also what puts the type into UnlistedStructs, so
        // this has to come before AddStruct.
        var asset = DataAssetJson.Deserialize<LateListedAsset>("""{"span": null}""", "late");
        Assert.Equal(3, asset!.span.lo);
        Assert.Contains(typeof(LateListedSpan), DataAssetJson.UnlistedStructs);

        DataAssetJson.AddStruct<LateListedSpan>();

        Assert.DoesNotContain(typeof(LateListedSpan), DataAssetJson.UnlistedStructs);
        // The mended value is the same after listing as before; only the entry in UnlistedStructs
        // has gone.
        Assert.Equal(3, DataAssetJson.Deserialize<LateListedAsset>("""{"span": null}""", "late")!.span.lo);
    }
}

// Only the test above reads these: the list of unlisted structs is process-wide.
public struct LateListedSpan
{
    public int lo;
}

public sealed class LateListedAsset
{
    /// <summary>
    /// Starts at 3 because a struct's own default is 0, so a kept value can be told from a zeroed
    /// one.
    /// </summary>
    public LateListedSpan span = new() { lo = 3 };
}
