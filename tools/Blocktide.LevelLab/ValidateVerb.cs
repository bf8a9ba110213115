using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab;

/// <summary>Checks the whole catalogue; every failing level is named with what is wrong.</summary>
public static class ValidateVerb
{
    public static int Run(LabOptions options)
    {
        var problems = CatalogueCheck.Run(options.Assets, out var count);
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? $"{count} levels, all valid" : $"{count} levels, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
