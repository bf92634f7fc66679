using Game.Board.Model;

namespace Game.Tests.Board;

/// <summary>Small face tables: one face per card id 0-61, suits by card id ranges like the shipped table.</summary>
public static class FaceTables
{
    public static Dictionary<int, BlockSpriteConfig> Classic()
    {
        var table = new Dictionary<int, BlockSpriteConfig>();
        for (var card = 0; card < 62; card++)
        {
            var type = card < 9 ? CardType.Dots : card < 18 ? CardType.Bamboos : card < 27 ? CardType.Characters : CardType.Wind;
            table[card + 1] = new BlockSpriteConfig
            {
                ID = card + 1, CardFace = "face_" + card, ResourceId = 1000 + card, CardId = card, CardType = type,
            };
        }
        return table;
    }
}
