using System.Text.Json.Serialization;
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game;

/// <summary>
/// Generated JSON metadata for the records read and written by their properties only: question banks, small
/// records kept in preferences and the save's text-held sections.
/// </summary>
[JsonSerializable(typeof(Question))]
[JsonSerializable(typeof(List<Question>))]
[JsonSerializable(typeof(QuestionCreatorData))]
[JsonSerializable(typeof(List<QuestionCreatorData>))]
[JsonSerializable(typeof(QuestionBankDataMapping))]
[JsonSerializable(typeof(QuestionBankDataDescription))]
[JsonSerializable(typeof(List<LELevelConfig>))]
[JsonSerializable(typeof(PlayerTitleSaveData))]
[JsonSerializable(typeof(DailyTaskLocalDatas))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<int, int>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(GamePlayData))]
[JsonSerializable(typeof(StrategyStoreData))]
[JsonSerializable(typeof(LevelPlayData))]
public sealed partial class GameRecordJson : JsonSerializerContext;
