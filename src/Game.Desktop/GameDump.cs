using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.BoardView;
using Game.State;
using Game.UI;

namespace Game.Desktop;

/// <summary>
/// The game's state as a script's dump writes it: frame, level, the open and visible windows, score, combo, and
/// every tile with its position id, face, free and matched flags and the centre of its touch area in script
/// coordinates (reference pixels, top-left origin; null when the tile has no view), and every visible, interactable
/// button with its window, its object name and its centre in the same coordinates.
/// </summary>
public static class GameDump
{
    public static string Write(int frame)
    {
        var control = GameModuleManager.Instance?.MahjongGameManager?.PlayControl;
        var data = control?.PlayData;
        var board = control?.GameBoardView as PlayBoardView ?? EngineObject.FindObjectOfType<PlayBoardView>(false);
        var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteNumber("level", data?.Level ?? 0);
            json.WriteStartArray("windows");
            foreach (var window in EngineObject.FindObjectsOfType<UI_WindowBase>(false))
                if (window.IsActiveAndEnabled) json.WriteStringValue(window.GetWindowName());
            json.WriteEndArray();
            json.WriteNumber("score", data?.Score ?? 0);
            json.WriteNumber("combo", control?.GetPlugin<ScorePlugin>()?.GetComboCount() ?? data?.ComboCount ?? 0);
            json.WriteStartArray("tiles");
            if (data?.BlockDataList != null)
                foreach (var tile in data.BlockDataList) WriteTile(json, tile, board);
            json.WriteEndArray();
            DumpButtons.Write(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteTile(Utf8JsonWriter json, BlockData tile, PlayBoardView? board)
    {
        json.WriteStartObject();
        json.WriteNumber("pos", tile.PositionId);
        json.WriteNumber("card", tile.CardId);
        json.WriteBoolean("free", !tile.IsMatch && tile.CanMove);
        json.WriteBoolean("matched", tile.IsMatch);
        if (board?.GetCellView(tile.PositionId) is { } view && TryScriptPoint(view.GetTouchRect().Center, out var at))
        {
            json.WriteNumber("x", MathF.Round(at.X, 1));
            json.WriteNumber("y", MathF.Round(at.Y, 1));
        }
        else
        {
            json.WriteNull("x");
            json.WriteNull("y");
        }
        json.WriteEndObject();
    }

    /// <summary>A world point of the board as script coordinates, through the camera the board's touch goes by.</summary>
    public static bool TryScriptPoint(Vector2 world, out Vector2 script)
    {
        script = default;
        if (Camera.Main is not { } camera) return false;
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        script = new Vector2(screen.X, Screen.Height - screen.Y);
        return true;
    }
}
