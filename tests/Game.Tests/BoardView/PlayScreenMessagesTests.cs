using Game.BoardView;
using Game.Core.Messaging;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>The play screen's bus listeners: one table, added and removed as a whole, never twice.</summary>
public sealed class PlayScreenMessagesTests : IDisposable
{
    private readonly List<string> _calls = new();
    private readonly PlayScreenMessages _messages;

    public PlayScreenMessagesTests()
    {
        _messages = new PlayScreenMessages(
            (MessageType.UseHint, (Action)(() => _calls.Add("hint 1"))),
            (MessageType.UseHint, (Action)(() => _calls.Add("hint 2"))),
            (MessageType.OnGamePlayBtnEnable, (Action<bool>)(b => _calls.Add("buttons " + b))));
    }

    public void Dispose()
    {
        while (_messages.IsListening) _messages.Remove();
    }

    private void DispatchBoth()
    {
        MessageHandler.Dispatch(MessageType.UseHint);
        MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, true);
    }

    // A = add, R = remove; each answer says whether that call changed the bus.
    [Theory]
    [InlineData("A", "T", true)]
    [InlineData("AA", "TF", true)] // a second add (a window set up again) registers nothing more
    [InlineData("AR", "TT", false)]
    [InlineData("ARR", "TTF", false)] // closed and then destroyed: the second remove finds nothing
    [InlineData("R", "F", false)] // destroyed before it ever listened
    [InlineData("ARA", "TTT", true)]
    public void AddAndRemove_ChangeTheBusOnlyOnce(string calls, string answers, bool listening)
    {
        var got = new string(calls.Select(c => (c == 'A' ? _messages.Add() : _messages.Remove()) ? 'T' : 'F').ToArray());
        DispatchBoth();

        Assert.Equal(answers, got);
        Assert.Equal(listening, _messages.IsListening);
        var expected = listening ? new[] { "hint 1", "hint 2", "buttons True" } : Array.Empty<string>();
        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void Remove_TakesOnlyItsOwnHandlers_OthersOnTheSameMessageStay()
    {
        var other = 0;
        Action otherHandler = () => other++;
        MessageHandler.Add(MessageType.UseHint, otherHandler);
        try
        {
            _messages.Add();
            _messages.Remove();
            DispatchBoth();
            Assert.Empty(_calls);
            Assert.Equal(1, other);
        }
        finally
        {
            MessageHandler.Remove(MessageType.UseHint, otherHandler);
        }
    }
}
