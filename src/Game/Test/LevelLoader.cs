using System.Globalization;
using Engine;
using Game.Core.Log;

namespace Game.Test;

/// <summary>
/// A development component: lays out a compact level string as labelled tile views under a container, to check
/// a layout by eye. The game never creates it; it trusts its level string.
/// </summary>
public class LevelLoader : Component
{
    public ObjectTemplate? tileTemplate;
    public RectTransform? gameContainer;
    public string mLevel =
        "000,2,7,9.24,6.30,A.44,6.50,A.64,6.80,2,8,A;100,2,7,9.31,3,7,9.51,3,7,9.80,2,8,A;200,2,7,9.44,6.80,2,8,A;344,6:4AVAEDC5TT47V1S4M15DH4UHL7MES1Q1V9LC2W2WIQUIV9";

    /// <summary>The views laid out at start.</summary>
    public readonly List<MahjongView> Views = new();

    protected override void Start()
    {
        var tiles = DeSerializeLevelConfig(mLevel);
        if (tileTemplate is null || gameContainer is null) return;
        foreach (var data in tiles)
        {
            var copy = Instantiate(tileTemplate, gameContainer);
            if (copy.GetComponent<MahjongView>() is { } view)
            {
                view.SetData(data);
                Views.Add(view);
            }
            copy.SetActive(true);
        }
    }

    /// <summary>
    /// "layers:cards": layers split at ';' (first character the layer), rows at '.' (first character the row),
    /// columns at ',' (first character the column); tile i, in reading order, takes card character i.
    /// </summary>
    public static List<MahjongData> DeSerializeLevelConfig(string question)
    {
        var parts = question.Split(':');
        var cards = parts.Length > 1 ? parts[1] : string.Empty;
        var list = new List<MahjongData>();
        foreach (var layer in parts[0].Split(';'))
        {
            var z = TransformId(layer[0]);
            foreach (var row in layer[1..].Split('.'))
            {
                var y = TransformId(row[0]);
                foreach (var column in row[1..].Split(','))
                {
                    var i = list.Count;
                    var data = new MahjongData { CardId = i < cards.Length ? TransformId(cards[i]) : -1, x = TransformId(column[0]), y = y, z = z };
                    ILog.Log(string.Format(CultureInfo.InvariantCulture, "AddCard {0} : CardId:{1} x:{2} y:{3} z:{4}", i, data.CardId, data.x, data.y, data.z));
                    list.Add(data);
                }
            }
        }
        return list;
    }

    /// <summary>One base-62 digit: '0'-'9', 'A'-'Z' (10-35), 'a'-'z' (36-61); anything else -1.</summary>
    public static int TransformId(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'Z' => c - 'A' + 10,
        >= 'a' and <= 'z' => c - 'a' + 36,
        _ => -1,
    };
}
