/*
 * Reads the flags, builds the app and runs it until shutdown. Failures go to standard error with
 * exit code 2, while help and a normal stop return 0. AskPassword is passed along as a callback,
 * so the prompt appears only if the build calls for it.
 */
using Blocktide.Host.Server;

var (options, problem) = ServerOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(problem);
    return args.Contains("--help") ? 0 : 2;
}

var (app, buildProblem) = await ServerApp.BuildAsync(options, AskPassword);
if (app == null)
{
    Console.Error.WriteLine($"host server: {buildProblem}");
    return 2;
}
// Starting comes before printing the address, because port 0 becomes a real port only once the
// server is bound.
await app.StartAsync();
Console.WriteLine($"Blocktide host server on {ServerApp.Address(app)} (data in {Path.GetFullPath(options.DataFolder)}, {(options.PostgresConnection == null ? "sqlite" : "postgres")})");
await app.WaitForShutdownAsync();
return 0;

// The first start on a terminal asks for the operator's password twice instead of taking it from a file.
static string? AskPassword()
{
    // ReadKey throws when input is redirected, so there is no prompt then.
    if (Console.IsInputRedirected) return null;
    var first = ReadHidden("Operator password for the first start: ");
    var second = ReadHidden("Again: ");
    if (first == second) return first;
    Console.Error.WriteLine("The two passwords differ.");
    return null;
}

static string ReadHidden(string prompt)
{
    Console.Write(prompt);
    var text = new System.Text.StringBuilder();
    for (var key = Console.ReadKey(intercept: true); key.Key != ConsoleKey.Enter; key = Console.ReadKey(intercept: true))
        if (key.Key == ConsoleKey.Backspace) { if (text.Length > 0) text.Length--; }
        else text.Append(key.KeyChar);
    Console.WriteLine();
    return text.ToString();
}
