/*
 * Takes the game from its command line to an exit code. The top-level statements check the
 * arguments, the assets, the display, the data folder, its lock and the --record path in that
 * order, and a failed check prints to the console and returns before any log is opened. Run then
 * opens the log, builds the composition and either steps it headless or hands it to a window host.
 * It reads the assets local from the enclosing scope, while a replay swaps in its own options and
 * data folder before Run sees them.
 */
using Blocktide.Desktop;
using Blocktide.Desktop.Replays;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;

var assets = GameFolders.AssetsFolder(AppContext.BaseDirectory, Environment.CurrentDirectory);
DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
    // Help and version come before the assets check, so both still answer when the assets folder
    // is missing.
    if (options.Help)
    {
        Console.WriteLine(DesktopOptions.Usage);
        return 0;
    }
    if (options.Version)
    {
        Console.WriteLine(GameVersion.Line);
        return 0;
    }
    if (assets == null)
    {
        Console.Error.WriteLine(GameFolders.MissingAssetsMessage(AppContext.BaseDirectory, Environment.CurrentDirectory));
        return ExitCodes.Error;
    }
    if (options.Level != null) options.CheckLevelWithin(CLevelManager.CountLevelFiles(new AssetStore(assets)));
}
catch (OptionsException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return ExitCodes.BadArguments;
}
if (!options.EndsByItself && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return ExitCodes.Error;
}
string dataFolder;
RecordingFile? recording = null;
try
{
    // A replay replaces the parsed options too, so every later test of options sees what Prepare
    // returned.
    if (options.Replay != null) (options, dataFolder, recording) = ReplaySetup.Prepare(options);
    else dataFolder = DataFolders.Resolve(options.DataDir);
}
catch (Exception e) when (e is InvalidDataException or FormatException)
{
    Console.Error.WriteLine($"The recording cannot be replayed: {e.Message}");
    return ExitCodes.BadArguments;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"The data folder cannot be created: {e.Message}");
    return ExitCodes.Error;
}

// A second game on the same folder would race the first for every save and every balance: it leaves at once,
// before it renames the running game's log or writes anything.
using var folderLock = DataFolderLock.TryTake(dataFolder);
if (folderLock == null)
{
    Console.Error.WriteLine($"{DataFolderLock.HeldMessage}: {dataFolder}");
    return ExitCodes.AlreadyRunning;
}

// Only files directly in the data folder count: --record onto its blocktide.log is refused, the
// same name in a subfolder passes.
if (options.Record != null && DataFolderFiles.WouldReplacePlayerFile(options.Record, dataFolder))
{
    Console.Error.WriteLine($"--record {options.Record} would write over one of the player's files in {dataFolder}; record elsewhere.");
    return ExitCodes.BadArguments;
}

// Only now: a game that left above (a refused flag, a held data folder) would write a list of almost nothing.
if (!options.Headless) StartupCompileProfile.Start(DataFolders.CacheFolder());

try
{
    // Run has disposed its log writer by the time the finally block deletes a replay's folder.
    return Run(options, dataFolder, recording);
}
finally
{
    // A recording is set only when Prepare supplied the folder, so a folder from
    // DataFolders.Resolve is never discarded here.
    if (recording != null)
    {
        // The lock file goes with the folder: let it go first.
        folderLock.Dispose();
        ReplaySetup.Discard(dataFolder);
    }
}

int Run(DesktopOptions options, string dataFolder, RecordingFile? recording)
{
    // Declared outside the try so that the catch below can still write its error to the log file.
    using var logs = new LogSinks(dataFolder, options.LogsEverythingToConsole ? LogLevel.Info : LogLevel.Warning);
    try
    {
        Log.Info($"Blocktide starting; data folder {dataFolder}; assets {assets}");
        using var signals = ExitSignals.Listen();
        using var composition = new GameComposition(options, dataFolder, assets, recording);
        composition.StopOn(signals);
        if (options.Headless) return composition.RunHeadless(options.FrameLimit ?? DesktopOptions.DefaultHeadlessFrames);
        composition.PrepareWindow();

        // A replay's own frame count wins over the frame limit, and frames are fixed both when
        // recording and replaying because inputs are keyed by frame number.
        using var host = new MonoGameHost(new HostOptions
        {
            Frames = composition.ReplayFrames ?? options.FrameLimit,
            ScreenshotPath = options.ScreenshotPath,
            CaptureSize = options.Size,
            Unthrottled = options.TextCheck,
            FixedFrames = options.Record != null || recording != null,
            FontFiles = GameFolders.ShippedFonts(assets),
        });
        composition.Attach(host);
        host.Run();
        return composition.ExitCode ?? host.ExitCode;
    }
    catch (Exception e)
    {
        Log.Error($"Blocktide stopped on an unexpected error: {e}");
        return ExitCodes.Error;
    }
}
