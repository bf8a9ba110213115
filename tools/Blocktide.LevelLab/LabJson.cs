using System.Text.Json;

namespace Blocktide.LevelLab;

/// <summary>The lab's JSON form: the workers' lines and the results file.</summary>
public static class LabJson
{
    public static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
}
