using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies;

/// <summary>One face group of the grouped strategies: "types,..-level,count;level,count;...".</summary>
internal static class FaceGroupParams
{
    public static void Parse(string text, List<CardType> types, Dictionary<int, int> levelToCount)
    {
        var parts = text.Split('-');
        if (parts.Length != 2) throw new FormatException("a face group is card types and level counts joined by \"-\": " + text);
        foreach (var type in parts[0].Split(',')) types.Add((CardType)LevelStrategyParams.Int(type));
        foreach (var entry in parts[1].Split(';'))
        {
            var pair = entry.Split(',');
            if (pair.Length != 2) throw new FormatException("a level count is a level and a count joined by \",\": " + entry);
            levelToCount.Add(LevelStrategyParams.Int(pair[0]), LevelStrategyParams.Int(pair[1]));
        }
    }

    /// <summary>The count under the largest threshold above 0 that is at most the level; 0 when there is none.</summary>
    public static int CountFor(Dictionary<int, int> levelToCount, int level)
    {
        var key = 0;
        foreach (var threshold in levelToCount.Keys)
            if (threshold > 0 && threshold <= level && threshold > key) key = threshold;
        return levelToCount.TryGetValue(key, out var count) ? count : 0;
    }

    /// <summary>Images of the families in order, each family's rows in table order, new faces included.</summary>
    public static List<int> BuildImages(List<CardType> types)
    {
        var images = new List<int>();
        foreach (var type in types)
            foreach (var row in BlockSpriteConfig.GetBlocksByType(type)) images.Add(row.ResourceId);
        return images;
    }

    /// <summary>The first count images drawn at random, then the rest (first or random); every card id its own image.</summary>
    public static void Assign(LevelPlayData playData, List<int> images, int count, Random random, bool randomRest, string who)
    {
        if (playData.BlockDataList == null) return;
        count = Math.Clamp(count, 0, images.Count);
        var poolA = images.GetRange(0, count);
        var poolB = images.GetRange(count, images.Count - count);
        var pool = new FacePool();
        var chosen = new Dictionary<int, int>();
        var rows = (IEnumerable<BlockSpriteConfig>?)BlockSpriteConfig.GetData()?.Values ?? Array.Empty<BlockSpriteConfig>();
        foreach (var tile in playData.BlockDataList)
        {
            if (!chosen.TryGetValue(tile.CardId, out var image))
            {
                image = pool.TakeRandom(poolA, random);
                if (image < 0) image = randomRest ? pool.TakeRandom(poolB, random) : pool.TakeFirst(poolB);
                if (image < 0) image = pool.Fallback(rows, static r => r.ResourceId, who);
                if (image < 0) return; // no face table at all
                pool.MarkUsed(image);
                chosen[tile.CardId] = image;
            }
            tile.ResourceId = image;
        }
    }
}
