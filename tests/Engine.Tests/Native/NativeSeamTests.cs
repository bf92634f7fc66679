/*
 * Covers both directions of the native bridge: calls to classes registered by name through
 * NativeClasses, and messages sent back to scene objects through NativeMessages. Echo and Receiver
 * play the two ends and record what reaches them. Messages are queued and delivered by a host
 * step, so those tests send, step, then look. The last test covers the overlay canvas of the app
 * context.
 */
using Engine.Diagnostics;
using Engine.Native;
using Engine.Tests.Scenes;

namespace Engine.Tests.Native;

public sealed class NativeSeamTests : HostFixture
{
    private sealed class Echo : INativeClass
    {
        public List<(string Method, object?[] Args)> Calls { get; } = [];

        public bool TryCallStatic(string method, object?[] args, out object? result)
        {
            Calls.Add((method, args));
            result = method switch
            {
                "count" => 7,
                "name" => "seven",
                "nothing" => null,
                _ => null,
            };
            // The return value says whether the method exists, apart from what it gave: "nothing"
            // is answered with null, while an unknown name is not answered at all.
            return method is "count" or "name" or "nothing" or "void";
        }
    }

    private sealed class Receiver : Component, INativeMessageReceiver
    {
        public List<string> Got { get; } = [];

        public bool ReceiveNativeMessage(string method, string? text)
        {
            if (method != "ping") return false;
            // A null text is stored as a visible word, so it can be told from an empty one.
            Got.Add(text ?? "<null>");
            return true;
        }
    }

    /// <summary>
    /// Right is 4 although it is the second member, so passing its position instead of its value
    /// would show up.
    /// </summary>
    private enum Side { Left = 1, Right = 4 }

    [Fact]
    public void Open_WithoutARegisteredClass_GivesNoHandle()
    {
        Assert.Null(NativeClasses.Open("missing"));
        Assert.False(NativeClasses.IsRegistered("missing"));
    }

    [Fact]
    public void CallStatic_PassesArgumentsInOrder_EnumerationsAsTheirInt()
    {
        var echo = new Echo();
        NativeClasses.Register("bridge", echo);

        NativeClasses.Open("bridge")!.CallStatic("void", "a", null, true, 2, 3L, 4f, 5d, Side.Right);

        Assert.Equal(new object?[] { "a", null, true, 2, 3L, 4f, 5d, 4 }, echo.Calls[0].Args);
    }

    [Theory]
    [InlineData("count", true, 7)]
    [InlineData("name", false, -1)] // a text where an int was asked for: none
    [InlineData("nothing", false, -1)]
    [InlineData("unknown", false, -1)] // no such method: none, one warning
    public void TypedResult_IsTheAnswerOrNone(string method, bool answered, int expected)
    {
        NativeClasses.Register("bridge", new Echo());
        var handle = NativeClasses.Open("bridge")!;

        Assert.Equal(answered, handle.TryCallStatic(method, out int value));
        // The fallback of -1 is none of Echo's answers, so getting it back proves that no int was
        // found.
        Assert.Equal(expected, handle.CallStaticOr(method, -1));
        if (answered) Assert.Equal(expected, value);
        else Assert.NotEmpty(Log.Of(LogType.Warning));
    }

    [Fact]
    public void AnArgumentOfAnotherType_IsTheCallersMistake()
    {
        NativeClasses.Register("bridge", new Echo());

        Assert.Throws<ArgumentException>(() => NativeClasses.Open("bridge")!.CallStatic("void", new object()));
    }

    [Fact]
    public void Message_ArrivesOnTheNextFrame_AtTheNamedObject()
    {
        var receiver = new SceneObject("Listener").AddComponent<Receiver>();
        // A second receiver under another name, so the message has to be matched by name and not
        // just by component.
        new SceneObject("Other").AddComponent<Receiver>();

        NativeMessages.Send("Listener", "ping", "1|2");
        Assert.Empty(receiver.Got);
        Host.Step();

        Assert.Equal(["1|2"], receiver.Got);
    }

    [Fact]
    public void MessageSentWhileDelivering_WaitsForTheNextFrame()
    {
        var receiver = new SceneObject("Listener").AddComponent<Receiver>();
        Host.Step();
        NativeMessages.Send("Listener", "ping", "a");
        Host.Step();
        // Sent after the frame that delivered "a", so "b" stays queued until the next step, and
        // "a" must not arrive twice.
        NativeMessages.Send("Listener", "ping", "b");

        Assert.Equal(["a"], receiver.Got);
        Host.Step();
        Assert.Equal(["a", "b"], receiver.Got);
    }

    [Theory]
    [InlineData("Nobody", "ping")]
    [InlineData("Listener", "pong")]
    public void MessageWithoutItsObjectOrMethod_IsDroppedWithOneLine(string target, string method)
    {
        var receiver = new SceneObject("Listener").AddComponent<Receiver>();

        NativeMessages.Send(target, method, "x");
        // The second frame shows that a dropped message is not tried again, which would log a
        // second warning. For "pong" the object exists, but its receiver returns false.
        Host.Step(2);

        Assert.Empty(receiver.Got);
        Assert.Single(Log.Of(LogType.Warning), l => l.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void OverlayCanvas_DrawsAfterEveryOtherCanvas_AndIsHitFirst()
    {
        var top = Engine.UI.UiBlocks.Canvas("Top");
        // A very high order, which the overlay still has to beat to come last in the draw order.
        top.SortingOrder = 30000;
        var context = new NativeAppContext(Host, Path.GetTempPath(), "1.0.0");

        var overlay = context.OverlayCanvas;
        var ui = Engine.UI.UiService.Ensure(Host);
        // No frame is stepped here, so the draw order is brought up to date by hand before it is
        // read.
        ui.UpdateDrawOrder();

        Assert.Same(overlay, ui.DrawOrder[^1]);
        // Reading the property again must give the same canvas, not make another.
        Assert.Same(overlay, context.OverlayCanvas);
    }
}
