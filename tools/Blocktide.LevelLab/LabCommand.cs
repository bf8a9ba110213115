/*
 * Turns the command line into one call: the first argument picks a verb, the rest become a
 * LabOptions record, and the verb's own integer result is handed back. Mistakes in the command
 * line itself are answered here with a message on the error stream, the usage text and the result
 * 2. The options are parsed before the verb is looked up, so a bad option is reported even when
 * the verb is unknown too.
 */
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab;

/// <summary>The lab's verbs; each prints what it found and exits non-zero when something is wrong.</summary>
public static class LabCommand
{
    /// <summary>
    /// The defaults named in the last line are set in LabOptions.Parse, so a change there has to be
    /// repeated here by hand.
    /// </summary>
    public const string Usage = """
        usage: blocktide-levellab VERB [options]
          validate                       load and check every level file
          play    [--runs N] [--levels A-B,C] [--policy all|greedy,goal-first,biggest-group,random] [--budget N]
                  [--workers N] [--seed S]
                                         playouts with the real game, headless, at the files' budgets or N moves;
                                         writes the results for report
          tune    [--runs N] [--levels A-B] [--write]
                                         sets each level's move budget from playouts so both heuristic players
                                         (greedy, goal-first) fall in its band on the curve
          draft   --levels A-B [--seed S]
                                         replaces those level files (past the development levels) with drafts
          preview [--levels A-B]         a picture of each start board and a contact sheet of all
          report                         one HTML page of the last play's results
          verdict --file F --levels N [--runs N]
                                         checks file F as level N and plays it quickly; one JSON line (the editor's)
        options common to all: --assets DIR (default: the repository's assets), --out DIR (default: artifacts/levellab)
        """;

    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        LabOptions options;
        try
        {
            // Skips the verb, so Parse sees only options and their values.
            options = LabOptions.Parse(args.Skip(1).ToList());
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // Runs outside the try, so an exception thrown inside a verb is not mistaken for a usage
        // error. "worker" is accepted here without a line in the usage text.
        return args[0] switch
        {
            "validate" => ValidateVerb.Run(options),
            "play" => PlayVerb.Run(options),
            "tune" => TuneVerb.Run(options),
            "draft" => Draft.DraftVerb.Run(options),
            "preview" => Pictures.PreviewVerb.Run(options),
            "report" => Report.ReportVerb.Run(options),
            "verdict" => VerdictVerb.Run(options),
            "worker" => WorkerVerb.Run(options),
            _ => Unknown(args[0]),
        };
    }

    private static int Unknown(string verb)
    {
        Console.Error.WriteLine($"unknown verb {verb}");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
