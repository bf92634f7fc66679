namespace Game.Board.Model;

/// <summary>Names of the fixed tile sprites, and the face lookup by face id.</summary>
public static class BlockDefine
{
    public const string BlockFrontSprite = "block_front";
    public const string BlockBackSprite = "block_back";
    public const string ShadowSpriteName = "block_shadow";
    public const string HintSpriteName = "block_hint";
    public const string IceFaceBgSpriteName = "block_front_ice";
    public const string IceBgSpriteName = "block_back_ice";
    public const string IceShadowSpriteName = "block_shadow_ice";
    public const string TwoColorBgSpriteName1 = "block_back_c1";
    public const string TwoColorFaceBgSpriteName1 = "block_front_c1";
    public const string TwoColorBgSpriteName2 = "block_back_c2";
    public const string TwoColorFaceBgSpriteName2 = "block_front_c2";
    public const string BlockAutoMatch = "Special_AutoMerge";
    public const string BlockFirework = "Fireworks";

    internal static Dictionary<int, BlockSpriteConfig>? cardFaceConfigDict;

    /// <summary>(sprite name, IsNewCard) of a face; ("", 0) for a face id no row has.</summary>
    public static (string, int) GetBlockFaceSpriteName(int resourceId)
    {
        if (cardFaceConfigDict == null)
        {
            var dict = new Dictionary<int, BlockSpriteConfig>();
            var table = BlockSpriteConfig.GetData();
            if (table != null)
                foreach (var row in table.Values)
                    dict.TryAdd(row.ResourceId, row); // the table was validated on load: ids are unique
            cardFaceConfigDict = dict;
        }
        return cardFaceConfigDict.TryGetValue(resourceId, out var face) ? (face.CardFace, face.IsNewCard) : ("", 0);
    }

    internal static void ResetCache() => cardFaceConfigDict = null;
}
