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
    public List<StepBase> tweenList_ = [];
}

public sealed class StepScript
{
    public string m_Name = "";
    public SequenceStep m_Action = new();
    public int Version { get; set; }
}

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
        DataAssetTypes.Register<StepBase, MoveStep>("Move");
        DataAssetTypes.Register<StepBase, SequenceStep>("Sequence");
        DataAssetTypes.Register<ShapeBase, GrowShape>("Grow");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void DataAsset_ReadsNestedPolymorphicLists_ByRegisteredTypeName()
    {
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

    [Theory]
    [InlineData("""{"m_Name": "x", """, "cut off")]
    [InlineData("""{"m_Action": {"tweenList_": [{"$type": "Teleport"}]}}""", "unknown type name")]
    [InlineData("""{"m_Name": 5}""", "wrong kind of value")]
    [InlineData("null", "no object")]
    public void MalformedDataAsset_IsNull_AndTheErrorNamesTheFile(string json, string why)
    {
        var file = _f.Write("Data/Broken.json", json);

        Assert.True(Resources.Load<StepScript>("Data/Broken") == null, why);

        Assert.Contains(file, Assert.Single(_f.Errors));
    }

    [Fact]
    public void MemberNames_MatchExactly()
    {
        _f.Write("names.json", """{"M_NAME": "loud", "version": 9}""");

        var script = Resources.Load<StepScript>("names")!;

        Assert.Equal(("", 0), (script.m_Name, script.Version));
    }
}
