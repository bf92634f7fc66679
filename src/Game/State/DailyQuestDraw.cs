using Game.Board.Model;
using Game.Core.Log;

namespace Game.State;

/// <summary>The day's draw of quests from the designer list, and the tile face of a collection quest.</summary>
public static class DailyQuestDraw
{
    private static readonly List<CardType> _collectionCardTypes =
        [CardType.Bamboos, CardType.Characters, CardType.Dots, CardType.Wind, CardType.Wrigley];

    /// <summary>
    /// Up to <paramref name="count"/> quests of different kinds, fresh (no progress). A collection quest draws its
    /// face at once (<paramref name="collectionCardId"/>, null when none was drawn).
    /// </summary>
    public static List<DailyTaskItemLocalData> Draw(List<DailyQuestData>? datas, int count, bool travelQuests, bool hideUndo,
        Random random, out int? collectionCardId)
    {
        collectionCardId = null;
        var drawn = new List<DailyTaskItemLocalData>();
        if (datas is null || datas.Count == 0) return drawn;
        // A list with fewer drawable kinds than a day needs would make the draw spin for ever: take what there is.
        var drawable = new List<DailyQuestType>();
        foreach (var data in datas)
            if (IsDrawable(data, travelQuests, hideUndo) && !drawable.Contains(data!.mType_)) drawable.Add(data.mType_);
        var wanted = Math.Min(count, drawable.Count);
        if (wanted < count)
            ILog.Error(string.Format("daily quest list has {0} drawable quests, {1} needed", drawable.Count, count), DailyQuestManager.Tag);
        while (drawn.Count < wanted)
        {
            var data = datas[random.Next(datas.Count)];
            if (!IsDrawable(data, travelQuests, hideUndo) || drawn.Exists(t => t.taskType == data!.mType_)) continue;
            if (data!.mType_ == DailyQuestType.eCollection) collectionCardId = CollectionCard(random) ?? collectionCardId;
            drawn.Add(new DailyTaskItemLocalData { taskType = data.mType_, index = 0, progress = 0 });
        }
        return drawn;
    }

    private static bool IsDrawable(DailyQuestData? data, bool travelQuests, bool hideUndo)
    {
        if (data is null || !data.mActive) return false;
        return data.mType_ switch
        {
            DailyQuestType.eWinActivity => travelQuests,
            DailyQuestType.eUseRollBackProp or DailyQuestType.eNoUseRollBackProp => !hideUndo,
            _ => true,
        };
    }

    /// <summary>A face resource id of the collection suits; null (logged) when the face table has none.</summary>
    public static int? CollectionCard(Random random)
    {
        var faces = BlockSpriteConfig.GetBlocksByTypes(_collectionCardTypes);
        if (faces.Count == 0)
        {
            ILog.Error("no tile faces for the collection quest", DailyQuestManager.Tag);
            return null;
        }
        return faces[random.Next(faces.Count)].ResourceId;
    }
}
