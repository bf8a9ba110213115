using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blocktide.Game.Board;

/// <summary>The board's sprite sheets' reader, generated at build time under the rules of the start-up records.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SpriteSheetFile.SheetData))]
internal sealed partial class SheetRecordsJson : JsonSerializerContext;
