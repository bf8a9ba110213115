using System.Text.Json.Serialization;

namespace Blocktide.Game.Board;

/// <summary>
/// The level record's JSON reader, made at build time, so the first level read does not wait for the reader to set
/// itself up. Same rules as the other records: fields by their names, numbers also from strings, enums as integers.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString,
    AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJson : JsonSerializerContext;
