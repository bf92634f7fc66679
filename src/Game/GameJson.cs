using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Game.Board.Model;
using Game.Core.Analytics;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Levels;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Strategies;
using Game.Travel;
using Game.UI;
using Game.UI.Actions;
using Game.UI.Tutor;

namespace Game;

/// <summary>
/// Generated JSON metadata for the types read and written with fields included: the designers' data assets (with
/// the kinds their lists name by "$type"), the save store, the encrypted config tables and the travel data. The
/// native build has nothing else to read them with; each reader keeps its own options and takes its types from here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameActions))]
[JsonSerializable(typeof(ActionSequence))]
[JsonSerializable(typeof(Action_Common_DelayTime))]
[JsonSerializable(typeof(Action_Common_CustomLog))]
[JsonSerializable(typeof(Action_SceneObject_ActivateOrDeActivate))]
[JsonSerializable(typeof(Action_Transform_Move))]
[JsonSerializable(typeof(Action_Transform_Rotate))]
[JsonSerializable(typeof(ActionScale))]
[JsonSerializable(typeof(Action_CanvasGroup_Fade))]
[JsonSerializable(typeof(Action_Common_CreateWindow))]
[JsonSerializable(typeof(Action_Common_RemoveWindow))]
[JsonSerializable(typeof(Action_Common_NotifyWindowRunOutAction))]
[JsonSerializable(typeof(Action_Common_ChangeScene))]
[JsonSerializable(typeof(Action_SceneObject_Destory))]
[JsonSerializable(typeof(Action_Common_PlaySound))]
[JsonSerializable(typeof(Action_Common_PlaySoundEx))]
[JsonSerializable(typeof(Action_Common_HapticFeedback))]
[JsonSerializable(typeof(Action_Common_RemoveOwnedWindow))]
[JsonSerializable(typeof(Action_Common_NotifyRemoveOwnedWindow))]
[JsonSerializable(typeof(Action_WindowCreateRemoveEventCall))]
[JsonSerializable(typeof(Action_Common_ChangeWindowVisibleStatus))]
[JsonSerializable(typeof(UI_TutorData))]
[JsonSerializable(typeof(UI_TutorStart))]
[JsonSerializable(typeof(UI_TutorEnd))]
[JsonSerializable(typeof(UI_TutorDelayTime))]
[JsonSerializable(typeof(UI_TutorShowTips))]
[JsonSerializable(typeof(UI_TutorCreateUIWindow))]
[JsonSerializable(typeof(UI_TutorTouchUIObjet))]
[JsonSerializable(typeof(UI_WindowRegisterData))]
[JsonSerializable(typeof(UI_SceneRegisterData))]
[JsonSerializable(typeof(UI_LayerRegisterData))]
[JsonSerializable(typeof(GameVariablesAsset))]
[JsonSerializable(typeof(GameProtoObjectDatas))]
[JsonSerializable(typeof(AssetRefrenceMap))]
[JsonSerializable(typeof(TrackEventConfigDatas))]
[JsonSerializable(typeof(GlobalGameConfig))]
[JsonSerializable(typeof(LocalizationTable))]
[JsonSerializable(typeof(StorePageConfig))]
[JsonSerializable(typeof(OptionLinks))]
[JsonSerializable(typeof(GameStrategyDataConfig))]
[JsonSerializable(typeof(GameLevelCountConfig))]
[JsonSerializable(typeof(GameLevelDataLocator))]
[JsonSerializable(typeof(LevelShowContentConfig))]
[JsonSerializable(typeof(MatchItemsSpriteConfig))]
[JsonSerializable(typeof(LevelFixedFaceConfig))]
[JsonSerializable(typeof(LocalAbIDConfig))]
[JsonSerializable(typeof(StoreDataControl))]
[JsonSerializable(typeof(List<JsonElement>))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
[JsonSerializable(typeof(Dictionary<int, BlockThemeConfig>))]
[JsonSerializable(typeof(Dictionary<int, BlockSpriteConfig>))]
[JsonSerializable(typeof(Dictionary<int, CardSortConfig>))]
[JsonSerializable(typeof(Dictionary<int, CardSortConfig2>))]
[JsonSerializable(typeof(TravelData))]
[JsonSerializable(typeof(TravelInfoList))]
[JsonSerializable(typeof(StrategyCombineTagData))]
public sealed partial class GameJson : JsonSerializerContext
{
    /// <summary>Gives the engine's data asset reader this metadata and the game's struct records; at start.</summary>
    public static void AddToEngine()
    {
        JsonMetadata.Add(Default);
        DataAssetJson.AddStruct<RankingRange>();
    }
}
