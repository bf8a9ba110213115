using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blocktide.Game.Frame;

/// <summary>
/// Readers generated at build time for the JSON records read while the game starts (the text table, the board's
/// sprite sheets), under the same rules as the engine's records: fields and properties by their exact names,
/// numbers also from strings, comments and trailing commas allowed. The first screen then does not wait for the
/// serializer to inspect these types.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LocalizationTable))]
[JsonSerializable(typeof(SpriteSheetFile.SheetData))]
internal sealed partial class StartupRecordsJson : JsonSerializerContext;
