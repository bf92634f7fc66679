/*
 * Checks the order of state machine callbacks and the delivery of event messages. Nodes append a
 * line to one Trail, which they reach through the machine's owner, so a single list shows enter,
 * update and exit calls across nodes. The dispatcher is static and its listeners outlast a test
 * instance, so its test class initializes it before and after each test. Errors are read back from
 * a MemoryLogSink that is created before the action under test.
 */
using Engine.Diagnostics;
using Engine.Packages;

namespace Engine.Tests.Packages;

public sealed class StateMachineTests
{
    private sealed class Trail
    {
        public List<string> Steps { get; } = [];
    }

    private abstract class Node : IStateNode
    {
        /// <summary>
        /// Set in OnCreate, which has to run before the other callbacks because they reach the
        /// trail through this field.
        /// </summary>
        protected StateMachine Machine = null!;
        /// <summary>
        /// The cast holds only for a machine whose owner is a Trail, as both tests build it.
        /// </summary>
        private Trail Trail => (Trail)Machine.Owner;
        public void OnCreate(StateMachine machine) => Machine = machine;
        public virtual void OnEnter() => Trail.Steps.Add("enter " + GetType().Name);
        public virtual void OnUpdate() => Trail.Steps.Add("update " + GetType().Name);
        public void OnExit() => Trail.Steps.Add("exit " + GetType().Name);
    }

    private sealed class First : Node
    {
        public override void OnUpdate()
        {
            // Recorded before the state change, so that "update First" stands ahead of "exit
            // First" in the trail.
            base.OnUpdate();
            Machine.SetBlackboardValue("from", "First");
            Machine.ChangeState<Second>();
        }
    }

    private sealed class Second : Node;

    [Fact]
    public void Machine_EntersNodesByClass_InOrder_WithItsBlackboardAndOwner()
    {
        var trail = new Trail();
        var machine = new StateMachine(trail);
        machine.AddNode<First>();
        machine.AddNode<Second>();

        machine.Run<First>();
        machine.Update();
        // The first update runs First and switches nodes within that call, so it takes a second
        // one to get "update Second".
        machine.Update();

        Assert.Equal(["enter First", "update First", "exit First", "enter Second", "update Second"], trail.Steps);
        Assert.Equal("Second", machine.CurrentNode);
        Assert.Equal("First", machine.PreviousNode);
        Assert.Equal("First", machine.GetBlackboardValue("from"));
    }

    [Fact]
    public void ChangeToANodeNeverAdded_StaysPut_WithOneError()
    {
        using var log = new MemoryLogSink();
        var machine = new StateMachine(new Trail());
        machine.AddNode<First>();
        machine.Run<First>();

        machine.ChangeState<Second>();

        Assert.Equal("First", machine.CurrentNode);
        Assert.Single(log.Of(LogType.Error));
    }
}

public sealed class EventDispatcherTests : IDisposable
{
    private sealed class Ping : IEventMessage;

    private sealed class Pong : IEventMessage;

    public EventDispatcherTests() => EventDispatcher.Initialize();

    public void Dispose() => EventDispatcher.Initialize();

    [Fact]
    public void Message_ReachesOnlyTheListenersOfItsClass_UntilTheirGroupIsRemoved()
    {
        var heard = new List<string>();
        var group = new EventGroup();
        group.AddListener<Ping>(m => heard.Add("group " + m.GetType().Name));
        // Added outside the group, so removing the group's listeners does not touch it.
        EventDispatcher.AddListener<Pong>(m => heard.Add("pong"));

        EventDispatcher.SendMessage(new Ping());
        EventDispatcher.SendMessage(new Pong());
        group.RemoveAllListener();
        EventDispatcher.SendMessage(new Ping());

        Assert.Equal(["group Ping", "pong"], heard);
        Assert.Equal(0, EventDispatcher.ListenerCount(typeof(Ping)));
    }

    [Fact]
    public void FailingListener_IsLogged_AndTheOthersStillHear()
    {
        using var log = new MemoryLogSink();
        var heard = 0;
        // Added ahead of the counting listener: a count of 1 then shows that sending went on past
        // the exception.
        EventDispatcher.AddListener<Ping>(_ => throw new InvalidOperationException("boom"));
        EventDispatcher.AddListener<Ping>(_ => heard++);

        EventDispatcher.SendMessage(new Ping());

        Assert.Equal(1, heard);
        Assert.Contains(log.Of(LogType.Error), l => l.Contains("boom"));
    }
}
