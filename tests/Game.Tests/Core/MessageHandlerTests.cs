/*
 * Checks the static message buses and the string-keyed editor bridge. Tests subscribe handlers
 * that append to _calls, dispatch messages, and compare the list to see who ran and in what order.
 * A handler runs only when its delegate type matches the dispatched arguments exactly.
 * Subscriptions are static and would leak into later tests, so they are cleared around each one.
 * The bridge differs from the buses in that invoking it returns a value.
 */
using Game.Core.Messaging;

namespace Game.Tests.Core;

public class MessageHandlerTests : IDisposable
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so this empties the bus before every one of them.
    /// </summary>
    public MessageHandlerTests() => MessageHandler.Clear();

    public void Dispose()
    {
        MessageHandler.Clear();
        // The Activities bus has its own table, which clearing the game bus leaves untouched.
        Game.Core.Messaging.Activities.MessageHandler.Clear();
    }

    private void OnPause(bool paused) => _calls.Add("pause:" + paused);
    private void OnInt(int v) => _calls.Add("int:" + v);
    private void OnNone() => _calls.Add("none");

    [Fact]
    public void Dispatch_RunsOnlyHandlersOfTheExactSignature()
    {
        MessageHandler.Add(MessageType.OnApplicationPause, OnPause);
        MessageHandler.Add(MessageType.OnUpdate, OnNone);

        // Dispatches that match no handler are silently ignored, with no exception. These four
        // must add nothing, so the expected list comes from the last two dispatches alone.
        MessageHandler.Dispatch(MessageType.OnApplicationPause);          // no-arg dispatch to (bool) handlers
        MessageHandler.Dispatch(MessageType.OnApplicationPause, 1);       // (int) to (bool)
        MessageHandler.Dispatch(MessageType.OnUpdate, true);              // (bool) to no-arg
        MessageHandler.Dispatch(MessageType.OnLauncherFinish);            // nobody subscribed
        MessageHandler.Dispatch(MessageType.OnApplicationPause, true);
        MessageHandler.Dispatch(MessageType.OnUpdate);

        Assert.Equal(["pause:True", "none"], _calls);
    }

    [Fact]
    public void Dispatch_DoesNotWidenThroughVariance()
    {
        // C# lets an Action<object> stand in for an Action<string>, so a plain type test on the
        // stored delegate would accept this handler. The bus must compare exact types for the list
        // to stay empty.
        MessageHandler.Add<object>(MessageType.OnTagValueUpdate, o => _calls.Add("object"));
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, "LayerStrategy");
        Assert.Empty(_calls);
    }

    [Fact]
    public void Add_OtherSignature_IsRefusedUntilTheEntryIsEmpty()
    {
        MessageHandler.Add(MessageType.OnHighlightChange, OnPause);
        // The handler already present fixes the signature of the entry, and both adding and
        // removing with another signature throw while it remains.
        Assert.Throws<ArgumentException>(() => MessageHandler.Add<int>(MessageType.OnHighlightChange, OnInt));
        Assert.Throws<ArgumentException>(() => MessageHandler.Remove<int>(MessageType.OnHighlightChange, OnInt));

        // Taking out the last handler frees the entry, so the next Add may choose a new signature.
        // After that it is the bool dispatch that gets ignored.
        MessageHandler.Remove(MessageType.OnHighlightChange, OnPause);
        MessageHandler.Add<int>(MessageType.OnHighlightChange, OnInt);
        MessageHandler.Dispatch(MessageType.OnHighlightChange, 3);
        MessageHandler.Dispatch(MessageType.OnHighlightChange, true);

        Assert.Equal(["int:3"], _calls);
    }

    [Fact]
    public void Remove_TakesTheLastOccurrenceOnly()
    {
        Action<string> a = s => _calls.Add("a");
        Action<string> b = s => _calls.Add("b");
        MessageHandler.Add(MessageType.OnTagValueUpdate, a);
        MessageHandler.Add(MessageType.OnTagValueUpdate, b);
        MessageHandler.Add(MessageType.OnTagValueUpdate, a);

        // The list is a, b, a. Dropping the last a leaves a, b; dropping the first would leave b,
        // a and reverse the recorded order.
        MessageHandler.Remove(MessageType.OnTagValueUpdate, a);
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, "");
        // A new lambda is a different delegate, so it matches nothing in the list.
        MessageHandler.Remove(MessageType.OnTagValueUpdate, (Action<string>)(s => { })); // not present: unchanged
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, "");

        Assert.Equal(["a", "b", "a", "b"], _calls);
    }

    [Fact]
    public void Dispatch_UsesTheListReadWhenItStarted()
    {
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            MessageHandler.Remove(MessageType.OnUpdate, self!);
            MessageHandler.Add(MessageType.OnUpdate, OnNone);
        };
        MessageHandler.Add(MessageType.OnUpdate, self);
        MessageHandler.Add(MessageType.OnUpdate, () => _calls.Add("second"));

        // The handler edits the list while this dispatch is running, yet the dispatch goes on with
        // self, second. The edited list, second, none, takes effect at the next dispatch.
        MessageHandler.Dispatch(MessageType.OnUpdate);
        Assert.Equal(["self", "second"], _calls);

        _calls.Clear();
        MessageHandler.Dispatch(MessageType.OnUpdate);
        Assert.Equal(["second", "none"], _calls);
    }

    [Fact]
    public void ThrowingHandler_StopsTheRestAndReachesTheCaller()
    {
        MessageHandler.Add(MessageType.UseHint, () => throw new InvalidOperationException());
        MessageHandler.Add(MessageType.UseHint, OnNone);
        // The exception leaves Dispatch at once, so OnNone, subscribed after the throwing handler,
        // does not run.
        Assert.Throws<InvalidOperationException>(() => MessageHandler.Dispatch(MessageType.UseHint));
        Assert.Empty(_calls);
    }

    [Fact]
    public void TwoArgumentMessage_CarriesBothArguments()
    {
        // The type arguments are written out because a lambda with untyped parameters gives the
        // compiler nothing to infer them from.
        MessageHandler.Add<bool, bool>(MessageType.UseShuffle, (free, die) => _calls.Add($"{free},{die}"));
        MessageHandler.Dispatch(MessageType.UseShuffle, false, true);
        Assert.Equal(["False,True"], _calls);
    }

    [Fact]
    public void GameAndActivitiesBuses_AreSeparate()
    {
        MessageHandler.Add(MessageType.OnLauncherFinish, () => _calls.Add("game"));
        Game.Core.Messaging.Activities.MessageHandler.Add(
            Game.Core.Messaging.Activities.MessageType.Update, () => _calls.Add("activities"));

        Game.Core.Messaging.Activities.MessageHandler.Dispatch(Game.Core.Messaging.Activities.MessageType.Update);
        MessageHandler.Dispatch(MessageType.OnLauncherFinish);
        // Nobody subscribed to this message, so it must add nothing to the two calls already
        // recorded.
        Game.Core.Messaging.Activities.MessageHandler.Dispatch(
            Game.Core.Messaging.Activities.MessageType.ClearJourneySeasonData, "travel1");

        Assert.Equal(["activities", "game"], _calls);
    }
}

public class RuntimeEditorMessageBridgeTests : IDisposable
{
    /// <summary>
    /// Callbacks are static too, and a failed assertion would leave them registered for later
    /// tests.
    /// </summary>
    public void Dispose() => RuntimeEditorMessageBridge.UnRegisterAllMessageCallback();

    [Fact]
    public void Invoke_AnswersTheLastCallback_OrNull()
    {
        var calls = new List<string>();
        Func<object?[]?, object?> first = p => { calls.Add("first"); return 1; };
        Func<object?[]?, object?> second = p => { calls.Add("second"); return 2; };

        // A message without callbacks answers null instead of throwing.
        Assert.Null(RuntimeEditorMessageBridge.InvokeCallbackByMessage("ChangeMatchItemExtendConfig", null));
        RuntimeEditorMessageBridge.RegisterMessageCallback("m", first);
        RuntimeEditorMessageBridge.RegisterMessageCallback("m", second);
        // Both callbacks run in order of registration, but only the last result comes back: the 1
        // is dropped and 2 is returned.
        Assert.Equal(2, RuntimeEditorMessageBridge.InvokeCallbackByMessage("m", []));
        Assert.Equal(["first", "second"], calls);

        RuntimeEditorMessageBridge.UnRegisterMessageCallback("m", second);
        RuntimeEditorMessageBridge.UnRegisterMessageCallback("m", first);
        Assert.Null(RuntimeEditorMessageBridge.InvokeCallbackByMessage("m", []));
    }
}
