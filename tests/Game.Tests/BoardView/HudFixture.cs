using Engine;
using Engine.UI;
using Game.BoardView;
using Game.Core.Messaging;
using Game.Sdk;
using Game.State;
using Game.Tests.Board;

namespace Game.Tests.BoardView;

/// <summary>
/// The board fixture with a prop inventory, the prop bar built from its template and bound to the game, and a
/// record of the prop messages the bar sends. The play screen's handlers are wired as the play screen wires them.
/// </summary>
public sealed class HudFixture : IDisposable
{
    public readonly BoardFixture Board = new();
    public readonly PropManager Props;
    public readonly UI_GamePlayPropView Bar;
    public readonly List<string> Sent = new();
    private readonly Action<bool, bool> _onShuffle;
    private readonly Action _onHint, _onUndo;

    public HudFixture()
    {
        Props = PropManager.Create(Board.Store, null, null, null);
        Board.GameHost.Hub.PropManager = Props;
        var canvas = UiBlocks.Canvas("Hud");
        Bar = UI_GamePlayPropView.BuildTemplate(canvas.Transform);
        Bar.OnInit(Props);
        Bar.AddEventListener();
        _onShuffle = (free, die) => { Sent.Add("UseShuffle"); Bar.DoShuffle(free, die); };
        _onHint = () => { Sent.Add("UseHint"); Bar.DoHint(); };
        _onUndo = () => { Sent.Add("UseUndo"); Bar.DoUndo(null); };
        MessageHandler.Add(MessageType.UseShuffle, _onShuffle);
        MessageHandler.Add(MessageType.UseHint, _onHint);
        MessageHandler.Add(MessageType.UseUndo, _onUndo);
    }

    public void Start(string layout)
    {
        // As the play screen starts a game: plugins made, views bound, then the game started.
        var data = BoardFixture.Layout(layout);
        Board.Control.RefreshData(data, true);
        Bar.OnGameStart(data, Board.Control);
        Board.Control.StartNewGame();
    }

    /// <summary>Sets what the player owns and refreshes the bar, as a store load would.</summary>
    public void Own(GamePropType type, int count)
    {
        Props.SetPropCount(type, count);
        Bar.UpdatePropView(type, count);
    }

    public int Count(GamePropType type) => Props.GetPropCount(type);

    public UI_GetItem? GetItem => Board.Ui.GetWindow<UI_GetItem>();

    public string? Toast => Board.Ui.GetWindow<UI_InGameHint>()?.contentTxt;

    public void Step(int frames = 1) => Board.Host.Step(frames);

    public void Dispose()
    {
        Board.Dispose();
    }
}
