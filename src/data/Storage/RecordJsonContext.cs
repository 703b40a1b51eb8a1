using System.Text.Json.Serialization;
using Marrowind.Data.Chips;
using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Marrowind.Data.Saves;
using Marrowind.Data.Scores;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;

namespace Marrowind.Data.Storage;

/// <summary>Every stored record. Several share a short name, so those are told apart here.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata, IncludeFields = true)]
[JsonSerializable(typeof(Level.Data), TypeInfoPropertyName = "LevelRecord")]
[JsonSerializable(typeof(LevelCollectionData))]
[JsonSerializable(typeof(LevelCollectionPackage))]
[JsonSerializable(typeof(PendingRename))]
[JsonSerializable(typeof(LevelStateSave))]
[JsonSerializable(typeof(Replay))]
[JsonSerializable(typeof(Config.Data), TypeInfoPropertyName = "SettingsRecord")]
[JsonSerializable(typeof(ScoreManager.SaveData), TypeInfoPropertyName = "ScoresRecord")]
[JsonSerializable(typeof(SpendDataManager.SaveData), TypeInfoPropertyName = "LedgerRecord")]
[JsonSerializable(typeof(StatisticManager.SaveData), TypeInfoPropertyName = "StatisticsRecord")]
internal sealed partial class RecordJsonContext : JsonSerializerContext;
