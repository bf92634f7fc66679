/*
 * Checks how a JSON clip file becomes an AnimationClip when it is loaded through Resources. Both
 * tests write Anim/PanelEnter.json through a ContentFixture, then load it by its path without the
 * extension. One follows a valid file through to curve values and event fields; the other feeds in
 * damaged files and expects null plus one logged error.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Tests.Assets;

namespace Engine.Tests.Animation;

public class AnimationClipFileTests
{
    /// <summary>
    /// The text holds a // comment and trailing commas, so the loader has to accept both.
    /// </summary>
    private const string Enter = """
        // A panel fading in while it grows.
        {
          "name": "PanelEnter",
          "loop": false,
          "channels": [
            {"path": "Panel", "property": "scale.x", "interpolation": "linear", "keys": [[0, 0.5], [0.5, 1]]},
            {"path": "Panel", "property": "alpha", "keys": [[0, 0], [0.25, 1, 2, 0], [0.5, 1]]},
            {"path": "", "property": "rotation.z", "interpolation": "step", "keys": [[0, 0], [0.4, 90]]},
          ],
          "events": [{"time": 0.6, "function": "OnEnterDone", "string": "x", "int": 3, "float": 0.5}]
        }
        """;

    [Fact]
    public void ClipFile_LoadsThroughResources_WithChannelsEventsAndLength()
    {
        using var f = new ContentFixture();
        f.Write("Anim/PanelEnter.json", Enter);

        var clip = Resources.Load<AnimationClip>("Anim/PanelEnter")!;

        // The length is 0.6 because the event at 0.6 lies past the last key at 0.5.
        Assert.Equal(("PanelEnter", 0.6f, false), (clip.Name, clip.Length, clip.Loop));
        Assert.Equal(3, clip.Channels.Count);
        Assert.Equal(0.75f, clip.GetCurve("Panel", AnimatedProperty.ScaleX)!.Evaluate(0.25f), 4);
        // The four-number key [0.25, 1, 2, 0] gives its incoming tangent as the third number.
        Assert.Equal(2f, clip.GetCurve("Panel", AnimatedProperty.Alpha)!.Keys[1].InTangent);
        // A step channel holds its value until the next key, here at 0.4.
        Assert.Equal(0f, clip.GetCurve("", AnimatedProperty.RotationZ)!.Evaluate(0.39f));
        var evt = Assert.Single(clip.Events);
        Assert.Equal(("OnEnterDone", "x", 3, 0.5f), (evt.FunctionName, evt.StringParameter, evt.IntParameter, evt.FloatParameter));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// For the cut-off JSON only the file's name is expected, which leaves the parser's wording
    /// open.
    /// </summary>
    [Theory]
    [InlineData("""{"channels": [{"path": "A", "property": "colour", "keys": [[0, 1]]}]}""", "colour")]
    [InlineData("""{"channels": [{"property": "alpha", "keys": [[0]]}]}""", "a key is")]
    [InlineData("""{"channels": [{"property": "alpha", "keys": []}]}""", "no keys")]
    [InlineData("""{"length": -1}""", "negative")]
    [InlineData("""{"channels": [""", "PanelEnter")]
    public void BrokenClipFile_IsOneErrorNamingTheFile_AndNoClip(string json, string words)
    {
        using var f = new ContentFixture();
        f.Write("Anim/PanelEnter.json", json);

        Assert.Null(Resources.Load<AnimationClip>("Anim/PanelEnter"));

        var error = Assert.Single(f.Errors);
        Assert.Contains("PanelEnter.json", error);
        Assert.Contains(words, error);
    }
}
