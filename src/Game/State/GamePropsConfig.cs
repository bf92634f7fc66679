using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>The prop list; looked up by type through a map built once on first use.</summary>
public sealed class GamePropsConfig
{
    public List<GamePropConfig> mDatas_ = new();

    [JsonIgnore]
    public Dictionary<GamePropType, GamePropConfig> mFindDic_ = new();

    public GamePropConfig? GetGamePropConfigBy(GamePropType type)
    {
        if (mFindDic_.Count == 0)
            foreach (var data in mDatas_)
                if (data is not null) mFindDic_[data.mPropType_] = data;
        return mFindDic_.TryGetValue(type, out var found) ? found : null;
    }
}
